namespace Pebblix.Protocol;

/// <summary>What the server's short links lead to: the game's invitations, each of which names the player who invites.</summary>
public static class Invitations
{
    /// <summary>The host of the game's invitation pages.</summary>
    public const string Host = "pebblix.example";

    public const string InviterKey = "invitedby";

    /// <summary>The invitation of one player, exactly as the game makes it.</summary>
    public static string Target(string host, string inviter) => $"https://{host}?{InviterKey}={inviter}";

    /// <summary>True for the invitation of the given player to our own host, and for nothing else, however it is written.</summary>
    public static bool IsInvitation(string target, string inviter) =>
        Uri.TryCreate(target, UriKind.Absolute, out var given)
        && given.AbsoluteUri == new Uri(Target(Host, inviter)).AbsoluteUri;
}
