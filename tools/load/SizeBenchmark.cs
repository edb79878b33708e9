namespace Pebblix.Load;

/// <summary>The leaderboards and the game's queries on a large database, beside the same queries on a small one.</summary>
internal static class SizeBenchmark
{
    public const int Few = 1000;

    private const int Askers = 6;
    private const int WarmUpCalls = 300;
    private const int Calls = 300;
    private const int DocumentsPerWrite = 5000;
    private const int Page = 10;
    private const string MemberCount = "sharedData.memberCount";

    private static readonly Query s_teams = new Query(Collections.Teams).Limit(Page);

    private static readonly (string Name, Func<int, Query> Of)[] s_queries =
    [
        ("open teams", _ => s_teams.Where(MemberCount, Comparison.Less, ChatBenchmark.TeamSize).OrderByDescending(MemberCount)),
        ("team search", asker => s_teams
            .Where("name", Comparison.GreaterOrEqual, $"{(char)('A' + asker)}")
            .Where("name", Comparison.LessOrEqual, $"{(char)('a' + asker)}\uf8ff")),
        ("chat", asker => Samples.Chat(Samples.TeamId(asker))),
        ("mail", asker => new Query(Collections.Mail).WhereEqual("uid", Samples.PlayerId(asker)).Limit(Page)),
    ];

    public static void Run(string? cluster, int documents, Report report)
    {
        using var large = new Stage(cluster, storage => Fill(storage, documents));
        using var small = new Stage(cluster, storage => Fill(storage, Few));
        var (many, few) = (large.SignIn(Askers), small.SignIn(Askers));

        foreach (var (name, query) in s_queries)
        {
            var (time, floor) = Compare(turn => Ask(many, turn, query), turn => Ask(few, turn, query));
            report.Growth($"{name}, {documents:N0} documents", time, $"at {Few:N0}", floor, most: 2);
        }

        Function("top", "getTopRanks", most: 5, () => []);
        Function("country's top", "getTopRanks", most: 5, () => new() { ["filterValue"] = "VN" });
        Function("neighbours", "getAroundPlayers", most: 50, () => Somebody(filtered: false));
        Function("country's neighbours", "getAroundPlayers", most: 50, () => Somebody(filtered: true));

        FieldMap Somebody(bool filtered) =>
            new() { ["uid"] = Samples.PlayerId(Random.Shared.Next(documents)), ["count"] = 20, ["filtered"] = filtered };

        void Function(string name, string function, double most, Func<FieldMap> request)
        {
            var (time, floor) = Compare(
                _ => Call(many[0], function, new(request()) { ["leaderboardId"] = Samples.Board }),
                _ => Stage.Time(many[0], player => player.PingAsync()));
            report.Time($"{name}, {documents:N0} rows", time, floor, most);
        }
    }

    /// <summary>The medians of two measurements that take turns.</summary>
    private static (double Figure, double Floor) Compare(Func<int, double> figure, Func<int, double> floor)
    {
        var pairs = Enumerable.Range(0, WarmUpCalls + Calls).Select(turn => (figure(turn), floor(turn))).ToList()[WarmUpCalls..];
        return (Report.Median(pairs.Select(pair => pair.Item1)), Report.Median(pairs.Select(pair => pair.Item2)));
    }

    private static double Ask(BackendClient[] players, int turn, Func<int, Query> of) => Stage.Time(players[turn % Askers], async player =>
    {
        var query = of(turn % Askers);
        Require((await player.Documents.QueryAsync(query)).Count == query.MaxCount);
    });

    private static double Call(BackendClient caller, string function, FieldMap request) => Stage.Time(caller, async player =>
    {
        var answer = await player.CallFunctionAsync(function, request);
        Require(((answer as FieldMap)?["aroundPlayers"] ?? answer) is List<object?> { Count: >= Page });
    });

    private static void Require(bool isFullPage)
    {
        if (!isFullPage)
        {
            throw new InvalidOperationException("An answer was not a full page, so its time would mean nothing.");
        }
    }

    /// <summary>That many leaderboard rows, and as many again of teams, messages and mails. An owner's lie scattered.</summary>
    private static void Fill(ScratchStorage storage, int count)
    {
        using var store = Store.Open(storage.Options);
        var database = new Database(store, TimeProvider.System, new());
        var (third, now) = ((count + 2) / 3, database.Now);
        Write(Collections.Users, Askers, Samples.PlayerId, number => new() { ["guild"] = Samples.TeamId(number) });
        Write(Collections.Scores, count, number => $"{Samples.Board}:{Samples.PlayerId(number)}", number => Samples.Score(number, now));
        Write(Collections.Teams, third, Samples.TeamId, Samples.Team);
        Write(Collections.Chat, third, Serial, number => Samples.Message(number % (third / Samples.ChatPage), number, now));
        Write(Collections.Mail, third, Serial, number => Samples.Mail(number % (third / Page), now));

        static string Serial(int number) => $"{number:x8}";

        void Write(string collection, int documents, Func<int, string> id, Func<int, FieldMap> fields)
        {
            foreach (var numbers in Enumerable.Range(0, documents).Chunk(DocumentsPerWrite))
            {
                var written = Array.ConvertAll(numbers, number => new DocumentReference(collection, id(number)));
                database.WriteAsync(data => Array.ForEach(numbers, each => data.Put(collection, id(each), fields(each))), written).Wait();
                Deadline.Check();
            }
        }
    }
}
