/*
 * Serves invented players to the events as field maps that hold a displayName and a country. The
 * virtual instance methods are the port that a subclass can override one by one, and the static
 * methods do the generating. Names come from GivenNames, countries from the fixed list here, and
 * flags from the optional configuration. Nothing is remembered between calls, so two requests for
 * the same leaderboard give different players.
 */
namespace ORVGameEvent;

/// <summary>The built-in social port, which invents its players.</summary>
public class GESocial_Adapter(GESocial_CountriesConfig? countries = null) : Component, IGameEventSocialManager
{
    /// <summary>
    /// Composed on the first read and kept, so later reads share one list that must not be
    /// reordered.
    /// </summary>
    public static IReadOnlyList<string> FakeNames => field ??= GivenNames.Compose();

    public static IReadOnlyList<string> FakeCountries { get; } =
    [
        "AF", "AL", "DZ", "AO", "AI", "AG", "AR", "AM", "AU", "AT", "AZ", "BS", "BH", "BD", "BB", "BY", "BE", "BZ", "BJ", "BM",
        "BT", "BO", "BA", "BW", "BR", "VG", "BN", "BG", "BF", "KH", "CM", "CA", "CV", "KY", "TD", "CL", "CN", "CO", "CG", "CR",
        "HR", "CZ", "DK", "DM", "DO", "CD", "EC", "EG", "SV", "EE", "SZ", "FJ", "FI", "FR", "GA", "GM", "GE", "DE", "GH", "GR",
        "GD", "GU", "GT", "GW", "GY", "HT", "HN", "HK", "HU", "IS", "IN", "ID", "IQ", "IE", "IL", "IT", "JM", "JP", "JO", "KZ",
        "KE", "KR", "XK", "KW", "KG", "LA", "LV", "LB", "LR", "LY", "LT", "LU", "MO", "MG", "MW", "MY", "MV", "ML", "MT", "MR",
        "MU", "MX", "FM", "MD", "MC", "MN", "ME", "MS", "MA", "MZ", "MM", "NA", "NR", "NP", "NL", "NZ", "NI", "NE", "NG", "MK",
        "NO", "OM", "PK", "PW", "PA", "PG", "PY", "PE", "PH", "PL", "PT", "QA", "RO", "RU", "RW", "ST", "SA", "SN", "RS", "SC",
        "SL", "SG", "SK", "SI", "SB", "ZA", "ES", "LK", "KN", "LC", "VC", "SR", "SE", "CH", "TW", "TJ", "TZ", "TH", "TL", "TO",
        "TT", "TN", "TR", "TM", "TC", "TV", "UG", "UA", "AE", "GB", "US", "UY", "UZ", "VU", "VE", "VN", "YE", "ZM", "ZW", "OTH",
    ];

    public static FieldMap GetFakeCurrentUser() => Player("You", Device.Language);

    /// <summary>No two have the same name, so there are never more than there are names.</summary>
    public static List<FieldMap> GetFakeUsers(int numberOfUser)
    {
        Log.Info($"GetAroundUserName allUserNames: {FakeNames.Count}");
        // Shuffle works in place, so it gets a copy and the cached list keeps its order.
        var names = FakeNames.ToArray();
        Chance.Source.Shuffle(names);
        // Take stops at the end of the names: asking for 6000 gives 4945 players, and zero or less
        // gives an empty list. Countries are drawn independently and may repeat.
        return [.. names.Take(numberOfUser).Select(name => Player(name, Chance.Pick(FakeCountries)))];
    }

    public virtual IGameEventSocialManager InitDelegate() => this;

    public virtual GameEventLeaderboardData[] GetLeaderboardIDs() => [new("Nope", "Nope from GESocial_Adapter")];

    public virtual FieldMap GetCurrentUser()
    {
        LogCall(nameof(GetCurrentUser));
        return GetFakeCurrentUser();
    }

    /// <summary>
    /// The callback runs before this method returns, and the leaderboard id plays no part in the
    /// choice.
    /// </summary>
    public virtual void GetAroundUsers(string LeaderboardID, int numberOfUser, Action<List<FieldMap>> callBack)
    {
        LogCall(nameof(GetAroundUsers));
        callBack(GetFakeUsers(numberOfUser));
    }

    /// <summary>
    /// Null without a configuration; with one, an unlisted code gets the flag of its last country.
    /// </summary>
    public virtual Sprite? GetFlagSprite(string countryCode)
    {
        LogCall(nameof(GetFlagSprite));
        return countries?.GetFlagSprite(countryCode);
    }

    private static FieldMap Player(string name, string country) => new() { ["displayName"] = name, ["country"] = country };

    private static void LogCall(string operation) => Log.Info($"IGameEventSocialManager call {operation} from GESocial_Adapter");
}
