namespace Pebblix.Backend;

/// <summary>
/// The leaderboard functions. A row is a player's or a team's latest value; ranks start at 0. On the boards of levels that the
/// limits name, a player's row rises no faster than levels are won, and a team's row is the sum of its members' rows: a member's
/// team push takes that member's row anew, and every change of members takes them all. The game pushes the team's row after the
/// player's.
/// </summary>
internal static class Leaderboards
{
    private const string Filter = "filterValue";
    private const string NoFilter = "all";
    private const string RisenAt = "risenAt";
    private const string Levels = "levels";
    private const string Name = "displayName";
    private const string TeamId = "guildID";
    private const string TeamName = "nameGuild";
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

        var isForTeam = request.OptionalFlag("isGuild") == true;
        var (teamsBoard, playersBoard) = (data.Limits.LevelBoards.GetValueOrDefault(board), PlayersOf(data.Limits, board));
        if (isForTeam ? teamsBoard is not null : playersBoard is not null)
        {
            throw BackendException.Denied(isForTeam ? "This board ranks players." : "This board ranks teams.");
        }

        var team = isForTeam ? Team.OfMember(data, caller) : null;
        var shown = CustomFields.Of(request, s_notShown);
        if (team is null)
        {
            ShowOwnName(data, caller, shown);
        }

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
        if (team is not null)
        {
            var known = data.Get(Collections.Scores, RowId(board, owner));
            data.Put(Collections.Scores, known.Id, Values.Merge(row, Facts(data, team, playersBoard, known, caller)));
            return;
        }

        if (teamsBoard is not null)
        {
            (row["value"], row[RisenAt]) = Reachable(data, caller, board, value);
        }

        data.Put(Collections.Scores, RowId(board, owner), row);
    }

    /// <summary>
    /// A member's own level as the team's record shows it, which the game sums for the team: cut, as a row on the board of levels
    /// is, to what play could have reached, so that no member makes the team's score impossible.
    /// </summary>
    public static object Reachable(Transaction data, string caller, object level)
    {
        var asked = level as double? ?? (long)level;
        if (data.Limits.LevelBoards.Keys.FirstOrDefault() is not { } board)
        {
            return level;
        }

        var (reachable, _) = Reachable(data, caller, board, (long)Math.Ceiling(asked));
        return asked <= reachable ? level : level is long ? reachable : (object)(double)reachable;
    }

    /// <summary>The documents that a push will read besides the caller's user: the caller's row, or for a team the caller's level.</summary>
    public static DocumentReference[] Likely(Limits limits, string caller, FieldMap request) =>
        request.GetValueOrDefault("leaderboardId") is string board && Names.IsId(board)
            ? [new(Collections.Scores, RowId(PlayersOf(limits, board) ?? board, caller)), new(Collections.Accounts, caller)]
            : [];

    /// <summary>Brings the team's rows up to date with its name, badge, country and size, and with all its members' levels.</summary>
    public static void Refresh(Transaction data, Team team) => data.FindAll(Collections.Scores, "uid", team.Id)
        .ForEach(row => data.Merge(row, Facts(data, team, PlayersOf(data.Limits, row.Fields.Text("board")))));

    /// <summary>Brings a player's own rows up to date with the team that the player is in now, or with none.</summary>
    public static void ShowTeam(Transaction data, string uid, Team? team)
    {
        var shown = new FieldMap { [TeamId] = team?.Id ?? "", [TeamName] = ShownNames.Clean(team?.Fields["name"] as string ?? "") };
        data.FindAll(Collections.Scores, "uid", uid).ForEach(row => data.Merge(row, new() { ["shown"] = shown }));
    }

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

    /// <summary>
    /// A player's row shows the player's own display name and the team that the player is in, whatever the push says: the row
    /// may name no team, as the game's push before leaving does, but never one that the player is not in. A player who has no
    /// display name yet may give one, which could as well be set as the display name.
    /// </summary>
    private static void ShowOwnName(Transaction data, string caller, FieldMap shown)
    {
        var own = data.Get(Collections.Users, caller)[UserRules.DisplayName] as string;
        shown[Name] = ShownNames.Clean(own is { Length: > 0 } ? own : shown.GetValueOrDefault(Name) as string ?? "");
        var isNamingNoTeam = shown.GetValueOrDefault(TeamId) is null or "";
        var team = isNamingNoTeam ? null : Team.Of(data, caller);
        shown[TeamId] = team?.Id ?? "";
        shown[TeamName] = ShownNames.Clean(team?.Fields["name"] as string ?? "");
    }

    /// <param name="playersBoard">The board of levels whose rows the team's row sums, if it is on a board of teams of levels.</param>
    /// <param name="known">
    /// The team's row as stored, whose levels of the members are taken as they are, but for the pusher's, which is read anew;
    /// every change of members reads them all again. Each member's own push brings that member's level up to date, so a push
    /// reads one row and not the whole team's.
    /// </param>
    private static FieldMap Facts(Reading data, Team team, string? playersBoard, DocumentSnapshot? known = null, string? pusher = null)
    {
        var facts = new FieldMap
        {
            [Filter] = team.Fields["country"],
            ["shown"] = new FieldMap
            {
                [Name] = ShownNames.Clean(team.Fields["name"]),
                ["badgeId"] = team.Fields["badgeId"],
                ["countMember"] = team.Members.Count,
            },
        };
        if (playersBoard is not null)
        {
            var levels = known?.Fields.Items<FieldMap>(Levels).ToDictionary(entry => entry.Text("uid"), entry => entry.Whole("level")) ?? [];
            var members = team.Members.ConvertAll(member => member.Text("uid"));
            var unread = members.FindAll(uid => uid == pusher || !levels.ContainsKey(uid));
            var rows = data.GetAll(unread.ConvertAll(uid => new DocumentReference(Collections.Scores, RowId(playersBoard, uid))));
            foreach (var (uid, row) in unread.Zip(rows))
            {
                levels[uid] = row["value"] as long? ?? 0;
            }

            facts[Levels] = members.ConvertAll<object?>(uid => new FieldMap { ["uid"] = uid, ["level"] = levels[uid] });
            facts["value"] = members.Sum(uid => levels[uid]);
        }

        return facts;
    }

    private static string? PlayersOf(Limits limits, string teamsBoard) =>
        limits.LevelBoards.FirstOrDefault(boards => boards.Value == teamsBoard).Key;

    /// <summary>
    /// The asked level, or else the highest that play could have reached since the row last rose, with the time at which it reached
    /// that. A new row starts from nothing when the account was made.
    /// </summary>
    private static (long Value, Timestamp RisenAt) Reachable(Transaction data, string caller, string board, long asked)
    {
        var levelTime = TimeSpan.FromSeconds(data.Limits.LevelSeconds);
        var row = data.Get(Collections.Scores, RowId(board, caller));
        var (reached, since) = row.Exists ? (row.Fields.Whole("value"), RoseAt(data, row)) : (0, Accounts.MadeAt(data, caller));
        var levels = levelTime > TimeSpan.Zero ? Math.Max(0, data.Now.Ticks - since.Ticks) / levelTime.Ticks : long.MaxValue - reached;
        return asked <= reached + levels ? (asked, data.Now) : (reached + levels, since + levels * levelTime);
    }

    /// <summary>A row stored before rows knew when they rose is dated by its expiry, as the game gives it the usual life.</summary>
    private static Timestamp RoseAt(Reading data, DocumentSnapshot row) => row[RisenAt] as Timestamp?
        ?? (row[Transaction.Ttl] is Timestamp expiry && expiry + TimeSpan.FromSeconds(-DefaultLifeSeconds) < data.Now
            ? expiry + TimeSpan.FromSeconds(-DefaultLifeSeconds)
            : data.Now);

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

    /// <summary>Names stored before the rule on names are shown without what it refuses.</summary>
    private static FieldMap Show(DocumentSnapshot row, long rank)
    {
        var shown = new FieldMap(row.Fields.Map("shown"))
        {
            ["uid"] = row["uid"],
            ["value"] = row["value"],
            [Filter] = row[Filter],
            ["currentRank"] = rank,
        };
        foreach (var key in (string[])[Name, TeamName])
        {
            if (shown.GetValueOrDefault(key) is string name)
            {
                shown[key] = ShownNames.Clean(name);
            }
        }

        return shown;
    }
}
