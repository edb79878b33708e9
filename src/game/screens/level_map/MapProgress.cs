using Pebblix.Bonus;

namespace Pebblix.Screens;

/// <summary>Where the player stands on the map.</summary>
internal static class MapProgress
{
    public static int SavedLevel => SaveGameManager.Ins._userData.currentLevel;

    /// <summary>Whether the bonus level in front of the saved level is the next thing to play.</summary>
    public static bool IsAtBonusLevel => PebblixMiniGameUI.IsBonuslevel(SavedLevel) && !PebblixMiniGameUI.DoesFinishCurrentBonusLevel();

    public static NodeState StateOf(int level, bool isBonusNode) => level.CompareTo(SavedLevel) switch
    {
        < 0 => NodeState.Passed,
        > 0 => NodeState.Locked,
        _ when isBonusNode => IsAtBonusLevel ? NodeState.Current : NodeState.Passed,
        _ => IsAtBonusLevel ? NodeState.Locked : NodeState.Current,
    };
}
