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

    // What callers add to the database, counted in bytes for each day of the server's clock as the database's files take them.
    // Anyone can make an account at no cost, so the bounds go by address too; what a stranger may send is bounded again on the
    // whole server. A write that adds nothing, and a player's sign-in to an account that exists, are never refused by them.

    /// <summary>
    /// Through the calls that need no sign-in (analytics, push tokens asked for while not signed in, sign-ins), from one address.
    /// At least 0; under 5,000,000 keeps what one address adds to the database in a day under 5 MB.
    /// </summary>
    public long StrangerBytesPerAddress { get; init; } = 4_800_000;

    /// <summary>
    /// Of the bounds of an address, the bytes that only sign-ins may use, so that the rest of what comes from the address
    /// (analytics above all) never keeps its new players out. At least 0, and at most <see cref="StrangerBytesPerAddress"/>.
    /// </summary>
    public long SignInReservePerAddress { get; init; } = 1_000_000;

    /// <summary>
    /// Analytics and push tokens from one installation, so that one of many behind an address leaves the others room. At least 0;
    /// it bounds nothing at or over what an address leaves them, <see cref="StrangerBytesPerAddress"/> less
    /// <see cref="SignInReservePerAddress"/>.
    /// </summary>
    public long StrangerBytesPerInstallation { get; init; } = 3_000_000;

    /// <summary>
    /// How many counts of installations' bytes a server keeps for the day: installations that fall on the same count share its
    /// bound. Anyone can make up installations without end, so they cannot each have one.
    /// </summary>
    public int InstallationCounts { get; init; } = 1 << 18;

    /// <summary>
    /// What all addresses together may add through analytics and the push tokens of callers not signed in. At least 0.
    /// </summary>
    public long StrangerBytesPerServer { get; init; } = 1_000_000_000;

    /// <summary>
    /// What all addresses together may add by sign-ins that make an account; others are never refused. It is apart from the bound
    /// above, so that strangers who use that up keep no new player out; a sign-in stores little, so a flood of them needs many
    /// addresses to fill it. At least 0.
    /// </summary>
    public long SignInBytesPerServer { get; init; } = 500_000_000;

    /// <summary>
    /// What sign-ins that make an account may add from one IPv6 network of 48 bits, which a single customer is often given whole
    /// with its 65,536 addresses, so that one of them cannot fill the server's room for new players. At least
    /// <see cref="StrangerBytesPerAddress"/>; an IPv4 address is a network of its own.
    /// </summary>
    public long SignInBytesPerNetwork { get; init; } = 25_000_000;

    /// <summary>Through all calls, signed in or not, from one address. At least <see cref="SignInReservePerAddress"/>.</summary>
    public long BytesPerAddress { get; init; } = 45_000_000;

    public int EventBytes { get; init; } = 8 << 10;

    public int EventBatchBytes { get; init; } = 256 << 10;
}
