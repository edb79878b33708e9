namespace Pebblix.Screens;

/// <summary>Where a map node lies, seen from the player.</summary>
public enum NodeState
{
    Passed,
    Current,
    Locked,
}
