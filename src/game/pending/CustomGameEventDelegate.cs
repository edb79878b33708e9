namespace Pebblix.GameEvents;

/// <summary>The game's side of the live events.</summary>
public sealed class CustomGameEventDelegate : Component
{
    public bool isPlayingAnim => false;
}
