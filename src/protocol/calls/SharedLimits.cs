namespace Pebblix.Protocol;

/// <summary>
/// Defaults of the server's limits that the game keeps to as well, so that a field stops where the server would refuse. A server
/// set to other limits still refuses by its own, and the game shows that refusal.
/// </summary>
public static class SharedLimits
{
    /// <summary>The characters of a chat message, and of the words that go with a gift.</summary>
    public const int ChatMessageLength = 500;

    /// <summary>The characters of a team's description.</summary>
    public const int TeamDescriptionLength = 500;

    /// <summary>The members of a team, which the team screens show as its capacity and the team list looks for room below.</summary>
    public const int TeamMembers = 50;

    /// <summary>The donors that one request for help takes.</summary>
    public const int DonationsPerRequest = 5;

    /// <summary>The lives that one gift may hold, which a donation of lives gives.</summary>
    public const int GiftLives = 1;

    /// <summary>The coins that one gift may hold, which a donation of coins gives.</summary>
    public const int GiftCoins = 5;
}
