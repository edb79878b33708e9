namespace Pebblix.Backend;

/// <summary>The leaderboard functions. A row is a player's or a team's latest value; ranks start at 0.</summary>
internal static class Leaderboards
{
    private const string Filter = "filterValue";
    private const string NoFilter = "all";
    private const int TopCount = 20;
    private const int MaxAroundCount = 50;
    private const long DefaultLifeSeconds = 30 * TimeSpan.SecondsPerDay;
    private const long MaxLifeSeconds = 366 * TimeSpan.SecondsPerDay;
    private static readonly string[] s_notShown = ["leaderboardId", "value", Filter, "expireTime", "isGuild"];

    public static void Push(Transaction data, string caller, FieldMap request)
    {
        var board = request.Id("leaderboardId");
        var value = request.Whole("value");
        var life = request.OptionalWhole("expireTime") ?? DefaultLifeSeconds;
        if (value is < 0 or > int.MaxValue || life <= 0)
        {
            throw BackendException.Invalid("\"value\" or \"expireTime\" is out of range.");
        }

        var team = request.OptionalFlag("isGuild") == true ? Team.OfMember(data, caller) : null;
        var shown = CustomFields.Of(request, s_notShown);
        shown.TryAdd("displayName", data.Get(Collections.Users, caller)["displayName"] ?? "");
        var owner = team?.Id ?? caller;
        var row = new FieldMap
        {
            ["board"] = board,
            ["uid"] = owner,
            ["value"] = value,
            [Filter] = request.OptionalText(Filter, UserRules.MaxTextLength) ?? "",
            ["shown"] = shown,
            [Transaction.Ttl] = data.Now + TimeSpan.FromSeconds(Math.Min(life, MaxLifeSeconds)),
        };
        data.Put(Collections.Scores, RowId(board, owner), team is null ? row : Values.Merge(row, Facts(team)));
    }

    /// <summary>Brings the team's rows up to date with its name, badge, country and size.</summary>
    public static void Refresh(Transaction data, Team team) =>
        data.FindAll(Collections.Scores, "uid", team.Id).ForEach(row => data.Merge(row, Facts(team)));

    public static List<FieldMap> Top(Reading data, string caller, FieldMap request) =>
        Ranked(data.Find(Rows(request.Id("leaderboardId"), request.OptionalText(Filter)).OrderByDescending("value").Limit(TopCount)), 0);

    public static FieldMap Rank(Reading data, string caller, FieldMap request) => FindRow(data, caller, request) is { } row
        ? Show(row, data.Count(Above(row, request)))
        : throw BackendException.NotFound("The player is not on this leaderboard.");

    /// <summary>"count" rows with the player's in the middle, as far as the board reaches.</summary>
    public static FieldMap Around(Reading data, string caller, FieldMap request)
    {
        var count = (int)Math.Clamp(request.Whole("count"), 1, MaxAroundCount);
        List<FieldMap> around = [];
        if (FindRow(data, caller, request) is { } row)
        {
            var above = data.Find(Above(row, request).Limit(count / 2));
            var below = data.Find(Rivals(row, request).OrderByDescending("value").StartAfter(row).Limit(count - 1 - above.Count));
            above.Reverse();
            around = Ranked([.. above, row, .. below], data.Count(Above(row, request)) - above.Count);
        }

        return new() { ["aroundPlayers"] = around };
    }

    private static string RowId(string board, string owner) => $"{board}:{owner}";

    private static FieldMap Facts(Team team) => new()
    {
        [Filter] = team.Fields["country"],
        ["shown"] = new FieldMap
        {
            ["displayName"] = team.Fields["name"],
            ["badgeId"] = team.Fields["badgeId"],
            ["countMember"] = team.Members.Count,
        },
    };

    /// <summary>The row of "uid"; without one the caller's own, or on a board of teams that of the caller's team.</summary>
    private static DocumentSnapshot? FindRow(Reading data, string caller, FieldMap request)
    {
        var board = request.Id("leaderboardId");
        string?[] owners = request.OptionalText("uid") is null ? [caller, Team.IdOf(data, caller)] : [request.Id("uid")];
        return owners.OfType<string>().Select(owner => data.Get(Collections.Scores, RowId(board, owner))).FirstOrDefault(row => row.Exists);
    }

    private static Query Rows(string board, string? filter)
    {
        var rows = new Query(Collections.Scores).WhereEqual("board", board);
        return filter is null or "" or NoFilter ? rows : rows.WhereEqual(Filter, filter);
    }

    private static Query Rivals(DocumentSnapshot row, FieldMap request) =>
        Rows(row.Fields.Text("board"), request.OptionalFlag("filtered") == true ? row.Fields.Text(Filter) : null);

    /// <summary>The rows that rank better, nearest first.</summary>
    private static Query Above(DocumentSnapshot row, FieldMap request) => Rivals(row, request).OrderBy("value").StartAfter(row);

    private static List<FieldMap> Ranked(List<DocumentSnapshot> rows, long firstRank) =>
        [.. rows.Select((row, place) => Show(row, firstRank + place))];

    private static FieldMap Show(DocumentSnapshot row, long rank) =>
        new(row.Fields.Map("shown")) { ["uid"] = row["uid"], ["value"] = row["value"], [Filter] = row[Filter], ["currentRank"] = rank };
}
