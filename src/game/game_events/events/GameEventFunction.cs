namespace ORVGameEvent;

/// <summary>The messages that the game can send to each kind of event.</summary>
public static class GameEventFunction
{
    /// <summary>What the board tells and asks the weekly challenge.</summary>
    public enum WeeklyChallenge
    {
        [StringValue("OnMatch")]
        OnMatch,

        [StringValue("GetLevelData")]
        GetLevelData,
    }

    /// <summary>What the board tells and asks a mission pass.</summary>
    public enum MissionPasss
    {
        [StringValue("MatchOnPos")]
        MatchOnPos,

        [StringValue("GetObjectCount")]
        GetObjectCount,
    }
}
