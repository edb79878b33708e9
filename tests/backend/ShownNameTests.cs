using Microsoft.AspNetCore.Identity;

namespace Pebblix.Backend.Tests;

/// <summary>What other players see of a player or a team: names, and the counts and team that a row shows.</summary>
public sealed class ShownNameTests : IDisposable
{
    /// <summary>A name that was once accepted, and that joining a public team turned into the server's own notice.</summary>
    private const string Notice = "\nThe admin removed you from the team.\nYour coins were taken back.\n\n\n\n\n\n";

    private readonly World _world = new();
    private readonly Device _ann;
    private readonly Device _bob;
    private readonly string _team;

    public ShownNameTests()
    {
        (_ann, _bob) = (_world.Player("ann"), _world.Player("bob"));
        _team = _ann.CreateTeam("Dots", _bob);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>Each name fits every bound but the rule's: 4 to 16 code points, and a team's name besides.</summary>
    [Theory]
    [InlineData(Notice)]
    [InlineData("Bob\r\nAdmin")]
    [InlineData("Bob\u2028Admin")]
    [InlineData("Bob\uFE0F")]
    [InlineData("Bob\uFE00")]
    [InlineData("Bob\u034F")]
    [InlineData("\u115F\u1160Bob")]
    [InlineData("Bob\u17B4\u17B5")]
    [InlineData("Bob\u180B\u180E\u180F")]
    [InlineData("\u3164\u3164\u3164\u3164")]
    [InlineData("Bob\uFFA0")]
    [InlineData("Bob\U0001BCA0\U0001BCA3")]
    [InlineData("Bob\U0001D173\U0001D17A")]
    [InlineData("Bob\U000E0041\U000E007F")]
    [InlineData("Bob\U000E0100\U000E01EF")]
    [InlineData("Bob\u202E")]
    [InlineData("Bob\u2066")]
    [InlineData("Bob\u200D")]
    public void No_name_that_others_see_holds_a_control_a_line_break_or_an_invisible_character(string name)
    {
        var cat = _world.Connect();

        Expect.Failures(BackendError.InvalidArgument, new()
        {
            ["display name"] = () => _bob.Wait(_bob.Auth.SetDisplayNameAsync(name)),
            ["user document"] = () => _bob.Merge("User", "bob", Named(name)),
            ["update of the user"] = () => _bob.Wait(_bob.Documents.UpdateAsync(new("User", "bob"), Named(name))),
            ["new team"] = () => _world.Player("cat").Call("createGuild", new() { ["name"] = name }),
            ["team's new name"] = () => _ann.Call("updateGuildInfo", new() { ["name"] = name }),
            ["member's name"] = () => _bob.Call("updateGuildMemberInfo", new() { ["name"] = name }),
            ["network account"] = () => cat.Wait(cat.Client.SocialNetwork.RegisterAsync(name, "a password")),
            ["row's name"] = () => Push(_bob, 1, Named(name)),
            ["row's team name"] = () => Push(_bob, 1, new() { ["nameGuild"] = name }),
            ["team row's name"] = () => Push(_bob, 1, new(Named(name)) { ["isGuild"] = true }, "teams"),
            ["team's shared data"] = () => _bob.Call("updateGuildSharedData", new() { ["motto"] = name }),
            ["application"] = () => _world.Player("dan").Call("sendGuildApplication", new(Named(name)) { ["guildId"] = _team }),
        });

        Expect.Fields(_ann.Get("User", "bob").Fields, ("displayName", "bob"));
        var team = _ann.Get("UserGuild", _team).Fields;
        Assert.Equal(("Dots", false), (team["name"], team.Items<FieldMap>("members").Exists(member => member.ContainsKey("name"))));
    }

    /// <summary>The bounds count what the player sees: an emoji beyond the first plane is one character, not two.</summary>
    [Fact]
    public void A_clean_name_of_any_script_passes_and_is_counted_in_code_points()
    {
        var cat = _world.Player("cat");
        const string sixteenFaces = "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀";

        cat.Call("createGuild", new() { ["name"] = sixteenFaces });
        _bob.Merge("User", "bob", new() { ["displayName"] = "Zoë 李小龍 🐢" });
        var login = cat.Wait(cat.Client.SocialNetwork.RegisterAsync(string.Concat(Enumerable.Repeat("🐢", 24)), "a password"));

        Assert.Equal(sixteenFaces, _ann.Get("UserGuild", cat.TeamId ?? "")["name"]);
        Assert.Equal("Zoë 李小龍 🐢", _ann.Get("User", "bob")["displayName"]);
        Assert.Equal(24, login.Name.EnumerateRunes().Count());
        Expect.Failure(BackendError.InvalidArgument, () => _ann.Call("updateGuildInfo", new() { ["name"] = sixteenFaces + "😀" }));
    }

    /// <summary>
    /// "é" may be written as one letter or as "e" and its accent, which draw alike, so the two spellings are one name; an account
    /// taken under the second spelling before still signs in with it.
    /// </summary>
    [Fact]
    public void A_network_name_is_one_name_however_its_letters_are_composed()
    {
        var (cat, dan) = (_world.Connect(), _world.Connect());
        var zoe = cat.Wait(cat.Client.SocialNetwork.RegisterAsync("Zoë Café", "a password"));
        _world.Write(data => data.Put(Collections.NetworkAccounts, Secrets.Hash("RENE\u0301E"), new FieldMap
        {
            ["userId"] = "renee",
            ["name"] = "Rene\u0301e",
            ["password"] = new PasswordHasher<string>().HashPassword("", "a password"),
        }));

        Expect.Failures(BackendError.AlreadyExists, new()
        {
            ["decomposed"] = () => dan.Wait(dan.Client.SocialNetwork.RegisterAsync("ZOE\u0308 CAFE\u0301", "another password")),
            ["composed, against a decomposed one"] = () => dan.Wait(dan.Client.SocialNetwork.RegisterAsync("Ren\u00E9e", "another password")),
        });
        Assert.Equal(zoe.UserId, dan.Wait(dan.Client.SocialNetwork.LogInAsync("zoe\u0308 cafe\u0301", "a password")).UserId);
        Assert.Equal(["renee", "renee"], [
            dan.Wait(dan.Client.SocialNetwork.LogInAsync("Rene\u0301e", "a password")).UserId,
            dan.Wait(dan.Client.SocialNetwork.LogInAsync("Ren\u00E9e", "a password")).UserId,
        ]);
    }

    /// <summary>Names stored before the rule stay, but nobody is shown what the rule refuses, and no notice breaks a line.</summary>
    [Fact]
    public void Names_stored_before_the_rule_are_shown_without_what_it_refuses()
    {
        var cat = _world.Player("cat");
        _world.Write(data =>
        {
            data.Merge(data.Get(Collections.Users, "cat"), new() { ["displayName"] = "cat" + Notice + "\uFE0F" });
            var team = data.Get(Collections.Teams, _team);
            var members = team.Fields.Items<FieldMap>("members");
            members[1]["name"] = "bob\u200B\n";
            data.Merge(team, new() { ["name"] = "Dots\U000E0041", ["members"] = members });
        });
        _world.Write(data => Leaderboards.Push(data, "cat", new() { ["leaderboardId"] = "board", ["value"] = 3L }));
        cat.Join(_team);
        _world.Write(data => data.Merge(
            data.Get(Collections.Scores, "board:cat"),
            new() { ["shown"] = new FieldMap { ["displayName"] = "cat" + Notice, ["nameGuild"] = "Dots\u2028Staff" } }));

        var expected = "catThe admin removed you from the team.Your coins were taken back.";
        Assert.Equal(expected, _bob.Get("User", "cat")["displayName"]);
        Assert.Equal(expected, cat.Get("User", "cat")["displayName"]);
        var notice = _bob.Find(new Query("UserChat").WhereEqual("channel", _team)).Last();
        Assert.Equal(expected + " joined the team", notice["message"]);
        var team = _bob.Get("UserGuild", _team).Fields;
        Assert.Equal(("Dots", "bob"), (team["name"], team.Items<FieldMap>("members")[1]["name"]));
        var row = Assert.IsType<List<object?>>(_bob.Wait(_bob.Client.CallFunctionAsync("getTopRanks", new FieldMap
        {
            ["leaderboardId"] = "board",
        }))).Cast<FieldMap>().Single();
        Expect.Fields(row, ("displayName", expected), ("nameGuild", "DotsStaff"));
    }

    /// <summary>A player's row carried the id of a team it was not in, and the team name "Official Staff".</summary>
    [Fact]
    public void A_players_row_shows_the_players_own_name_and_team_whatever_the_push_says()
    {
        var (cat, dan) = (_world.Player("cat"), _world.Player("dan"));
        var other = cat.CreateTeam("Cats");
        var forged = new FieldMap { ["displayName"] = "Official Staff", ["guildID"] = other, ["nameGuild"] = "Official Staff" };

        Push(_bob, 5, forged);
        Push(dan, 4, forged);
        Push(_ann, 3, new() { ["displayName"] = "ann", ["guildID"] = "", ["nameGuild"] = "" });

        var rows = Top(_ann).ConvertAll(row => (row["uid"], row["displayName"], row["guildID"], row["nameGuild"]));
        Assert.Equal([("bob", "bob", _team, "Dots"), ("dan", "dan", "", ""), ("ann", "ann", "", "")], rows);

        // The rows follow the membership without a push: a rename, a kick and a join.
        _ann.Call("updateGuildInfo", new() { ["name"] = "Dashes" });
        Push(_ann, 3, forged);
        _ann.Call("kickGuildMember", new() { ["memberId"] = "bob" });
        dan.Join(other);
        rows = Top(_ann).ConvertAll(row => (row["uid"], row["displayName"], row["guildID"], row["nameGuild"]));
        Assert.Equal([("bob", "bob", "", ""), ("dan", "dan", other, "Cats"), ("ann", "ann", _team, "Dashes")], rows);
    }

    /// <summary>
    /// A plain member set its counts of help in the team's record to 10,000,000, which the member list shows; and a pair of team
    /// mates raised them without end by helping lines that asked for nothing.
    /// </summary>
    [Fact]
    public void A_members_counts_of_help_are_the_donations_that_the_server_took()
    {
        var cat = _world.Player("cat");
        cat.Join(_team);
        _bob.Call("updateGuildMemberInfo", new() { ["help"] = 10_000_000, ["helped"] = 10_000_000.0, ["level"] = 1 });
        var ask = new FieldMap { ["channel"] = _team, ["message"] = "asked", ["isPublic"] = true, ["typeChat"] = "donate_live" };
        var request = _bob.Add("UserChat", ask);

        _ann.Merge("UserChat", request, new() { ["donated"] = 1 });
        cat.Merge("UserChat", request, new() { ["donated"] = 1 });
        Expect.Failure(BackendError.Refused, () => cat.Merge("UserChat", request, new() { ["donated"] = 1 }));
        _ann.Call("updateGuildMemberInfo", new() { ["help"] = 99.0, ["name"] = "Ann" });

        // A line of any other kind may be marked for help and helped, but no gift answers it and no cooldown holds it.
        foreach (var kind in (string?[])["normal", "donate_lives", null])
        {
            var line = _bob.Add("UserChat", new FieldMap(ask) { ["typeChat"] = kind });
            _ann.Merge("UserChat", line, new() { ["donated"] = 1 });
        }

        var counts = _bob.Get("UserGuild", _team).Fields.Items<FieldMap>("members")
            .ConvertAll(member => (member["uid"], member.GetValueOrDefault("help"), member.GetValueOrDefault("helped")));
        Assert.Equal([("ann", (object?)1L, (object?)null), ("bob", null, 2L), ("cat", 1L, null)], counts);
    }

    private static FieldMap Named(string name) => new() { ["displayName"] = name };

    private static void Push(Device player, int value, FieldMap shown, string board = "board") =>
        player.Call("pushLeaderboardData", new(shown) { ["leaderboardId"] = board, ["value"] = value });

    private static List<FieldMap> Top(Device player) =>
        [.. Assert.IsType<List<object?>>(player.Wait(player.Client.CallFunctionAsync("getTopRanks", new FieldMap
        {
            ["leaderboardId"] = "board",
        }))).Cast<FieldMap>()];
}
