namespace Pebblix.Engine;

/// <summary>Takes one value from what it is when the tween starts to an end value.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _to;
    private readonly Func<T, T, float, T> _blend;
    private T? _from;

    internal ValueTween(Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> blend)
        : base(target: null, duration) => (_get, _set, _to, _blend) = (get, set, to, blend);

    /// <summary>Fixes the start value and applies it at once, even if the tween is delayed.</summary>
    public ValueTween<T> From(T start)
    {
        _from = start;
        _set(start);
        return this;
    }

    private protected override void Begin() => _from ??= _get();

    private protected override void Show(float progress, double lateness, bool rewinding) =>
        _set(_blend(_from.GetValueOrDefault(), _to, progress));
}
