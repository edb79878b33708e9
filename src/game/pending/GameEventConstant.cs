namespace ORVGameEvent;

/// <summary>The identities of the live events.</summary>
public static class GameEventConstant
{
    public static readonly GameEventInfo WEEKLY_CHALLENGE = new("collectobject", "Weekly Challenge");
}
