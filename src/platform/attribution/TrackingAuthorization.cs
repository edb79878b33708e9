namespace Pebblix.Platform;

/// <summary>The system's own question whether a game may track its player, which a desktop does not have.</summary>
public static class TrackingAuthorization
{
    /// <summary>What the player has answered.</summary>
    public enum Answer
    {
        NotAsked,
        Denied,
        Allowed,
    }

    public static Answer Status => Answer.NotAsked;
}
