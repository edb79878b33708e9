using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Pebblix.Backend;

/// <summary>The bounds that an operator can set.</summary>
/// <remarks>
/// A setting that is a number says beside it, by <see cref="SettingRangeAttribute"/>, which values make sense, and the server
/// refuses to start on any other: a new setting needs that one line too, or a test fails.
/// </remarks>
public sealed partial record Limits
{
    private const string BoardsRule = "must pair the name of each board with the name of its board of teams";

    private static readonly JsonSerializerOptions s_format = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        NumberHandling = JsonNumberHandling.Strict,
    };

    /// <summary>Sign-ins and log-ins from one address, where an IPv6 network of 64 bits is one address.</summary>
    [SettingRange(1, int.MaxValue)]
    public int SignInsPerMinute { get; init; } = 120;

    /// <summary>Analytics batches, push tokens and short links from one address.</summary>
    [SettingRange(1, int.MaxValue)]
    public int ReportsPerMinute { get; init; } = 600;

    /// <summary>Wrong passwords in a row from one address, after which a name is locked for that address.</summary>
    [SettingRange(1, 10_000)]
    public int PasswordAttempts { get; init; } = 5;

    [SettingRange(1, 525_600)]
    public int PasswordLockMinutes { get; init; } = 15;

    [SettingRange(1, 525_600)]
    public int IdTokenMinutes { get; init; } = 60;

    [SettingRange(1, 10_000)]
    public int ListenersPerConnection { get; init; } = 16;

    /// <summary>
    /// Sockets open at once from one address, and hub connections from each address that a trusted balancer names. A player holds
    /// one, and a few more while it downloads. At least 1.
    /// </summary>
    [SettingRange(1, int.MaxValue)]
    public int ConnectionsPerAddress { get; init; } = 1000;

    /// <summary>
    /// Listeners open at once from one address, on all its connections. Each write wakes the listeners of what it changed, so those
    /// of one address on one document would slow every write of it. A game holds a few; at least 1.
    /// </summary>
    [SettingRange(1, int.MaxValue)]
    public int ListenersPerAddress { get; init; } = 64;

    /// <summary>
    /// Calls that may write, from one account, whatever they store: a rewrite of a document adds no bytes, so no budget of bytes
    /// bounds it. A game in play sends about 10 a minute. At least 1.
    /// </summary>
    [SettingRange(1, int.MaxValue)]
    public int AccountWritesPerMinute { get; init; } = 600;

    /// <summary>The same from one address, all its accounts together, since anyone can make accounts. At least 1.</summary>
    [SettingRange(1, int.MaxValue)]
    public int AddressWritesPerMinute { get; init; } = 6000;

    [SettingRange(1, 1_000_000)]
    public int DocumentsPerResult { get; init; } = 200;

    /// <summary>How many documents a query may look at when no index answers it exactly.</summary>
    [SettingRange(1, 10_000_000)]
    public int DocumentsPerScan { get; init; } = 2000;

    [SettingRange(1 << 10, 64 << 20)]
    public int DocumentBytes { get; init; } = 256 << 10;

    [SettingRange(1, 100_000)]
    public int TeamMembers { get; init; } = SharedLimits.TeamMembers;

    [SettingRange(1, 65_536)]
    public int ChatMessageLength { get; init; } = SharedLimits.ChatMessageLength;

    [SettingRange(1, 65_536)]
    public int TeamDescriptionLength { get; init; } = SharedLimits.TeamDescriptionLength;

    [SettingRange(1, 1000)]
    public int DonationsPerRequest { get; init; } = SharedLimits.DonationsPerRequest;

    [SettingRange(1, 100)]
    public int GiftLives { get; init; } = SharedLimits.GiftLives;

    [SettingRange(1, 1_000_000)]
    public int GiftCoins { get; init; } = SharedLimits.GiftCoins;

    // Guessing, wherever it comes from, is bounded for each name too, but so much more loosely that one address cannot lock a name.

    /// <summary>Wrong passwords in a row from all addresses, after which a name is locked for everyone.</summary>
    [SettingRange(1, 1_000_000)]
    public int PasswordAttemptsPerName { get; init; } = 50;

    // The leaderboards of levels, whose rows play must have been able to reach.

    /// <summary>The boards whose rows are players' levels, each with the board of teams on which a row is its members' sum.</summary>
    public IReadOnlyDictionary<string, string> LevelBoards { get; init; } =
        new Dictionary<string, string> { ["pebblixPlayerBoard01"] = "pebblixTeamsBoard001" };

    /// <summary>
    /// The least time in which a level is won. A row on a board of levels rises by one at most for each such span since it last
    /// rose, or for a new row since the account was made; 0 lets it rise freely.
    /// </summary>
    [SettingRange(0, 86_400)]
    public int LevelSeconds { get; init; } = 20;

    // What callers add to the database, counted in bytes for each day of the server's clock as the database's files take them.
    // Anyone can make an account at no cost, so the bounds go by address too; what a stranger may send is bounded again on the
    // whole server. A write that adds nothing, and a player's sign-in to an account that exists, are never refused by them.

    /// <summary>
    /// Through the calls that need no sign-in (analytics, push tokens asked for while not signed in, sign-ins), from one address.
    /// At least 0; under 5,000,000 keeps what one address adds to the database in a day under 5 MB.
    /// </summary>
    [SettingRange(0, 1_000_000_000_000_000)]
    public long StrangerBytesPerAddress { get; init; } = 4_800_000;

    /// <summary>
    /// Of the bounds of an address, the bytes that only sign-ins may use, so that the rest of what comes from the address
    /// (analytics above all) never keeps its new players out. At least 0, and at most <see cref="StrangerBytesPerAddress"/>.
    /// </summary>
    [SettingRange(0, 1_000_000_000_000_000)]
    public long SignInReservePerAddress { get; init; } = 1_000_000;

    /// <summary>
    /// Analytics and push tokens from one installation, so that one of many behind an address leaves the others room. At least 0;
    /// it bounds nothing at or over what an address leaves them, <see cref="StrangerBytesPerAddress"/> less
    /// <see cref="SignInReservePerAddress"/>.
    /// </summary>
    [SettingRange(0, 1_000_000_000_000_000)]
    public long StrangerBytesPerInstallation { get; init; } = 3_000_000;

    /// <summary>
    /// How many counts of installations' bytes a server keeps for the day: installations that fall on the same count share its
    /// bound. Anyone can make up installations without end, so they cannot each have one.
    /// </summary>
    [SettingRange(1, 1 << 24)]
    public int InstallationCounts { get; init; } = 1 << 18;

    /// <summary>
    /// What all addresses together may add through analytics and the push tokens of callers not signed in. At least 0.
    /// </summary>
    [SettingRange(0, 1_000_000_000_000_000)]
    public long StrangerBytesPerServer { get; init; } = 1_000_000_000;

    /// <summary>
    /// What all addresses together may add by sign-ins that make an account; others are never refused. It is apart from the bound
    /// above, so that strangers who use that up keep no new player out; a sign-in stores little, so a flood of them needs many
    /// addresses to fill it. At least 0.
    /// </summary>
    [SettingRange(0, 1_000_000_000_000_000)]
    public long SignInBytesPerServer { get; init; } = 500_000_000;

    /// <summary>
    /// What sign-ins that make an account may add from one IPv6 network of 48 bits, which a single customer is often given whole
    /// with its 65,536 addresses, so that one of them cannot fill the server's room for new players; an IPv4 address is a network
    /// of its own. Under <see cref="StrangerBytesPerAddress"/> it bounds each address's new players more tightly still.
    /// </summary>
    [SettingRange(0, 1_000_000_000_000_000)]
    public long SignInBytesPerNetwork { get; init; } = 25_000_000;

    /// <summary>Through all calls, signed in or not, from one address. At least <see cref="SignInReservePerAddress"/>.</summary>
    [SettingRange(0, 1_000_000_000_000_000)]
    public long BytesPerAddress { get; init; } = 45_000_000;

    [SettingRange(1, 64 << 20)]
    public int EventBytes { get; init; } = 8 << 10;

    [SettingRange(1, 64 << 20)]
    public int EventBatchBytes { get; init; } = 256 << 10;

    /// <summary>The limits that a JSON object names, by their names in camel case, and the defaults of the rest.</summary>
    /// <exception cref="FormatException">
    /// Text that is no JSON object of limits, a name that is no setting, or values of the wrong kind or outside their settings'
    /// ranges, said in one line that names the setting and what it takes.
    /// </exception>
    public static Limits FromJson(string json)
    {
        Limits limits;
        try
        {
            using var written = JsonDocument.Parse(json);
            limits = written.RootElement.ValueKind is JsonValueKind.Object or JsonValueKind.Null
                ? written.Deserialize<Limits>(s_format) ?? new()
                : throw new FormatException("The limits must be one JSON object.");
        }
        catch (JsonException error)
        {
            throw new FormatException(Misread(error), error);
        }

        var wrong = typeof(Limits).GetProperties().Select(setting => Refusal(setting, setting.GetValue(limits))).OfType<string>().ToList();
        if (wrong.Count == 0)
        {
            wrong.AddRange(limits.Unrelated());
        }

        return wrong.Count == 0 ? limits : throw new FormatException(string.Join("; ", wrong) + ".");
    }

    /// <summary>The settings whose values only make sense beside another's, where they do not.</summary>
    private IEnumerable<string> Unrelated()
    {
        if (SignInReservePerAddress > StrangerBytesPerAddress)
        {
            yield return $"\"signInReservePerAddress\" must be at most \"strangerBytesPerAddress\" ({StrangerBytesPerAddress}), not {SignInReservePerAddress}";
        }

        if (SignInReservePerAddress > BytesPerAddress)
        {
            yield return $"\"signInReservePerAddress\" must be at most \"bytesPerAddress\" ({BytesPerAddress}), not {SignInReservePerAddress}";
        }

        if (EventBytes > EventBatchBytes)
        {
            yield return $"\"eventBytes\" must be at most \"eventBatchBytes\" ({EventBatchBytes}), not {EventBytes}";
        }
    }

    /// <summary>The name of a setting as it is written in JSON.</summary>
    private static string JsonName(PropertyInfo setting) => s_format.PropertyNamingPolicy?.ConvertName(setting.Name) ?? setting.Name;

    private static string? Refusal(PropertyInfo setting, object? value) => value switch
    {
        null => $"\"{JsonName(setting)}\" must be given",
        int or long when setting.GetCustomAttribute<SettingRangeAttribute>() is { } range
            && !range.Holds(Convert.ToInt64(value, CultureInfo.InvariantCulture)) =>
            $"\"{JsonName(setting)}\" must be from {range}, not {value}",
        IReadOnlyDictionary<string, string?> boards when boards.Any(pair => pair.Key.Length == 0 || string.IsNullOrEmpty(pair.Value)) =>
            $"\"{JsonName(setting)}\" {BoardsRule}",
        _ => null,
    };

    /// <summary>The name that a reader's path begins with, as in <c>$.teamMembers</c> or <c>$['team members']</c>.</summary>
    [GeneratedRegex(@"^\$(\.(?<name>[^.\[]+)|\['(?<name>[^']*)'\])")]
    private static partial Regex SettingInPath();

    /// <summary>What the reader could not take, said of the setting where it stopped, as the operator wrote it.</summary>
    private static string Misread(JsonException error)
    {
        // A fault of the JSON itself is found before any value is read, and has no path.
        var name = error.Path is { } path && SettingInPath().Match(path) is { Success: true } found ? found.Groups["name"].Value : null;
        var setting = name is null ? null : typeof(Limits).GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
        return (name, setting) switch
        {
            (null, _) => $"The limits must be one JSON object: {error.Message}",
            (_, null) => $"\"{name}\" is no limit.",
            _ when setting.GetCustomAttribute<SettingRangeAttribute>() is { } range => $"\"{name}\" must be a whole number from {range}.",
            _ when setting.Name == nameof(LevelBoards) => $"\"{name}\" {BoardsRule}.",
            _ => $"\"{name}\" cannot be read: {error.Message}",
        };
    }
}
