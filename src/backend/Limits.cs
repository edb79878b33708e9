namespace Pebblix.Backend;

/// <summary>The bounds that an operator can set.</summary>
public sealed record Limits
{
    /// <summary>Sign-ins and log-ins from one address, where an IPv6 network of 64 bits is one address.</summary>
    public int SignInsPerMinute { get; init; } = 120;

    /// <summary>Analytics batches, push tokens and short links from one address.</summary>
    public int ReportsPerMinute { get; init; } = 600;

    /// <summary>Wrong passwords in a row from one address, after which a name is locked for that address.</summary>
    public int PasswordAttempts { get; init; } = 5;

    public int PasswordLockMinutes { get; init; } = 15;

    public int IdTokenMinutes { get; init; } = 60;

    public int ListenersPerConnection { get; init; } = 16;

    /// <summary>
    /// Sockets open at once from one address, and hub connections from each address that a trusted balancer names. A player holds
    /// one, and a few more while it downloads. At least 1.
    /// </summary>
    public int ConnectionsPerAddress { get; init; } = 1000;

    /// <summary>
    /// Listeners open at once from one address, on all its connections. Each write wakes the listeners of what it changed, so those
    /// of one address on one document would slow every write of it. A game holds a few; at least 1.
    /// </summary>
    public int ListenersPerAddress { get; init; } = 64;

    /// <summary>
    /// Calls that may write, from one account, whatever they store: a rewrite of a document adds no bytes, so no budget of bytes
    /// bounds it. A game in play sends about 10 a minute. At least 1.
    /// </summary>
    public int AccountWritesPerMinute { get; init; } = 600;

    /// <summary>The same from one address, all its accounts together, since anyone can make accounts. At least 1.</summary>
    public int AddressWritesPerMinute { get; init; } = 6000;

    public int DocumentsPerResult { get; init; } = 200;

    /// <summary>How many documents a query may look at when no index answers it exactly.</summary>
    public int DocumentsPerScan { get; init; } = 2000;

    public int DocumentBytes { get; init; } = 256 << 10;

    public int TeamMembers { get; init; } = 50;

    public int ChatMessageLength { get; init; } = 500;

    public int DonationsPerRequest { get; init; } = 5;

    public int GiftLives { get; init; } = 1;

    public int GiftCoins { get; init; } = 5;

    // Guessing, wherever it comes from, is bounded for each name too, but so much more loosely that one address cannot lock a name.

    /// <summary>Wrong passwords in a row from all addresses, after which a name is locked for everyone.</summary>
    public int PasswordAttemptsPerName { get; init; } = 50;

    // The leaderboards of levels, whose rows play must have been able to reach.

    /// <summary>The boards whose rows are players' levels, each with the board of teams on which a row is its members' sum.</summary>
    public IReadOnlyDictionary<string, string> LevelBoards { get; init; } =
        new Dictionary<string, string> { ["pebblixPlayerBoard01"] = "pebblixTeamsBoard001" };

    /// <summary>
    /// The least time in which a level is won. A row on a board of levels rises by one at most for each such span since it last
    /// rose, or for a new row since the account was made; 0 lets it rise freely.
    /// </summary>
    public int LevelSeconds { get; init; } = 20;

    // What callers add to the database, counted in bytes for each day of the server's clock. Anyone can make an account at no cost,
    // so the bounds go by address too; what a stranger may send is bounded again on the whole server.

    /// <summary>Through the calls that need no sign-in (analytics, push tokens, sign-ins) and short links, from one address.</summary>
    public long StrangerBytesPerAddress { get; init; } = 4_800_000;

    /// <summary>Analytics and push tokens from one installation, so that one of many behind an address leaves the others room.</summary>
    public long StrangerBytesPerInstallation { get; init; } = 4_000_000;

    /// <summary>
    /// How many counts of installations' bytes a server keeps for the day: installations that fall on the same count share its
    /// bound. Anyone can make up installations without end, so they cannot each have one.
    /// </summary>
    public int InstallationCounts { get; init; } = 1 << 18;

    /// <summary>What all addresses together may add through analytics, push tokens and short links.</summary>
    public long StrangerBytesPerServer { get; init; } = 1_000_000_000;

    /// <summary>
    /// What all addresses together may add by signing in. It is apart from the bound above, so that strangers who use that up
    /// keep no new player out; a sign-in stores little, so a flood of them needs many addresses to fill it.
    /// </summary>
    public long SignInBytesPerServer { get; init; } = 500_000_000;

    /// <summary>Through all calls, signed in or not, from one address.</summary>
    public long BytesPerAddress { get; init; } = 45_000_000;

    public int EventBytes { get; init; } = 8 << 10;

    public int EventBatchBytes { get; init; } = 256 << 10;
}
