/*
 * Pairs each event id with its display name.
 */
namespace ORVGameEvent;

/// <summary>The known kinds of event.</summary>
public static class GameEventConstant
{
    public static readonly GameEventInfo MISSION_PASS = new("missionpass", "Mission Pass");
    public static readonly GameEventInfo WEEKLY_CHALLENGE = new("collectobject", "Weekly Challenge");
    public static readonly GameEventInfo TOURNAMENT = new("tournament", "Tournament");

    /// <summary>
    /// Must stay below the three fields: static initializers run in textual order, so moved above
    /// them it would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<GameEventInfo> GameEvents = [MISSION_PASS, WEEKLY_CHALLENGE, TOURNAMENT];
}
