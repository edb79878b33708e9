namespace Pebblix.Engine;

/// <summary>A tween that only lets time pass, for the sake of its callbacks.</summary>
internal sealed class Interval(float seconds) : Tween(target: null, seconds)
{
    private protected override void Show(float progress, double lateness, bool rewinding)
    {
    }
}
