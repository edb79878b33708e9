namespace Pebblix.Load;

/// <summary>Documents and queries in the shapes that the game uses.</summary>
internal static class Samples
{
    public const string Board = "level";

    /// <summary>The game's board of levels, which the server bounds.</summary>
    public static readonly string LevelBoard = new Limits().LevelBoards.Keys.Single();

    /// <summary>The game's board of teams, whose rows the server sums from their members' levels.</summary>
    public static readonly string TeamsBoard = new Limits().LevelBoards[LevelBoard];
    public const string Text = "Good morning! Could anybody spare a life?";
    public const int ChatPage = 50;

    private const int Levels = 500;
    private static readonly string[] s_countries = ["US", "VN", "DE", "BR", "IN", "JP", "FR"];

    public static string PlayerId(int number) => $"player-{number}";

    public static string TeamId(int number) => $"team-{number}";

    public static Query Chat(string team) =>
        new Query(Collections.Chat).WhereEqual("channel", team).OrderByDescending("updatedAt").Limit(ChatPage);

    public static FieldMap User(string id) => new()
    {
        ["firebaseUserId"] = id,
        ["displayName"] = id,
        ["country"] = s_countries[0],
        ["avatar"] = "3",
        ["gameData"] = new FieldMap { ["level"] = 120, ["coins"] = 4350, ["lives"] = 5, ["stars"] = 310, ["boosters"] = "3,0,2,1" },
    };

    public static FieldMap Team(int number) => new()
    {
        ["name"] = $"{(char)('A' + (number % 26))}team {number}",
        ["description"] = Text,
        ["country"] = s_countries[number % s_countries.Length],
        ["isPublic"] = true,
        ["members"] = new FieldMap[] { new() { ["uid"] = PlayerId(number), ["role"] = "admin" } },
        ["sharedData"] = new FieldMap { ["memberCount"] = 1 + (number % 50) },
    };

    public static FieldMap Message(int team, int sender, Timestamp time) => new()
    {
        ["channel"] = TeamId(team),
        ["sender"] = PlayerId(sender),
        ["message"] = Text,
        ["createdAt"] = time,
        ["updatedAt"] = time,
        [Transaction.Ttl] = time + TimeSpan.FromDays(7),
    };

    public static FieldMap Mail(int recipient, Timestamp time) => new()
    {
        ["uid"] = PlayerId(recipient),
        ["sender"] = PlayerId(recipient + 1),
        ["message"] = Text,
        ["heart"] = 1,
        ["createdAt"] = time,
        [Transaction.Ttl] = time + TimeSpan.FromDays(7),
    };

    /// <summary>There are few levels, so thousands of players are tied.</summary>
    public static FieldMap Score(int player, Timestamp time) => new()
    {
        ["board"] = Board,
        ["uid"] = PlayerId(player),
        ["value"] = player % Levels,
        ["filterValue"] = s_countries[player % s_countries.Length],
        ["shown"] = new FieldMap { ["displayName"] = PlayerId(player), ["avatar"] = "3" },
        [Transaction.Ttl] = time + TimeSpan.FromDays(30),
    };
}
