/*
 * Calls the team functions as three players and checks the documents they leave behind. Ann founds
 * the team and so is its admin, while bob and cat join, apply, are invited or stay outside as the
 * test needs. Membership shows in two places, the members and count in UserGuild and the guild
 * field in User, and several tests compare both. The private helpers at the end only shorten the
 * calls that carry a role or a yes or no.
 */
namespace Pebblix.Backend.Tests;

/// <summary>The team functions.</summary>
public sealed class TeamTests : IDisposable
{
    private readonly World _world = new();
    private readonly Device _ann;
    private readonly Device _bob;
    private readonly Device _cat;

    /// <summary>
    /// All three belong to the same world and therefore see each other's documents.
    /// </summary>
    public TeamTests() => (_ann, _bob, _cat) = (_world.Player("ann"), _world.Player("bob"), _world.Player("cat"));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_team_is_made_joined_and_edited_and_its_count_is_always_the_real_one()
    {
        _world.Time.Advance(TimeSpan.FromMinutes(4));
        // The memberCount of 40 sent along must not be believed, and neither must the 1 that bob
        // sends later: the stored count ends as 2, for ann and bob.
        _ann.Call("createGuild", new()
        {
            ["name"] = "Dots",
            ["description"] = "We link",
            ["badgeId"] = "3",
            ["levelRequire"] = "1",
            ["isPublic"] = true,
            ["country"] = "DE",
            ["sharedData"] = new FieldMap { ["memberCount"] = 40 },
        });
        var team = _ann.TeamId ?? "";

        Expect.Same(new FieldMap { ["success"] = true }, _bob.Join(team));
        _bob.Call("updateGuildMemberInfo", new() { ["help"] = 0f, ["level"] = 12f, ["name"] = "Bob" });
        _bob.Call("updateGuildMemberInfo", new() { ["helped"] = 3 });
        _bob.Call("updateGuildSharedData", new() { ["memberCount"] = 1 });
        // Changes only what it names: the description and country given at creation must still be
        // there afterwards.
        _ann.Call("updateGuildInfo", new() { ["badgeId"] = "4", ["avatar"] = "Avatar 1" });

        var stored = _cat.Get("UserGuild", team);
        Expect.Fields(stored.Fields, ("description", "We link"), ("badgeId", "4"), ("country", "DE"), ("sharedData.memberCount", 2L));
        // Members are listed in the order they joined, so bob follows ann.
        var bob = stored.Fields.Items<FieldMap>("members")[1];
        // The clock has not moved since bob joined, so joinedAt equals the present time exactly.
        Expect.Fields(bob, ("uid", "bob"), ("role", "member"), ("joinedAt", _world.Now), ("level", 12.0), ("name", "Bob"));
        // The calls that sent these two fields succeeded, but the fields are not stored, not even
        // as zero.
        Assert.False(bob.ContainsKey("help") || bob.ContainsKey("helped"));
        Assert.Equal(["ann", "bob"], _cat.Find(new Query("User").WhereEqual("guild", team)).Select(user => user.Id));
    }

    [Fact]
    public void Requests_that_make_no_sense_are_errors_and_change_nothing()
    {
        var team = _ann.CreateTeam("Dots", _bob);
        // Its version is the yardstick at the end: any write to the team by one of the failing
        // calls would change it.
        var before = _ann.Get("UserGuild", team);

        // These are wrong in form, whatever the state of the team. The badge and the required
        // level must be digits sent as text, while a member's level must be a number. The negative
        // badge comes with a good description, so a call that stored the good half would be
        // noticed by the version.
        Expect.Failures(BackendError.InvalidArgument, new()
        {
            ["no name"] = () => _cat.Call("createGuild"),
            ["short name"] = () => _cat.CreateTeam(new string('c', TeamNames.Shortest - 1)),
            ["long name"] = () => _ann.Call("updateGuildInfo", new() { ["name"] = new string('x', TeamNames.Longest + 1) }),
            ["long description"] = () =>
                _ann.Call("updateGuildInfo", new() { ["description"] = new string('x', SharedLimits.TeamDescriptionLength + 1) }),
            ["badge as a number"] = () => _ann.Call("updateGuildInfo", new() { ["badgeId"] = 1 }),
            ["negative badge"] = () => _ann.Call("updateGuildInfo", new() { ["description"] = "new", ["badgeId"] = "-1" }),
            ["level in words"] = () => _cat.Call("createGuild", new() { ["name"] = "Cats", ["levelRequire"] = "ten" }),
            ["members through the info"] = () => _ann.Call("updateGuildInfo", new() { ["members"] = new List<object>() }),
            ["unknown role"] = () => SetRole(_ann, "bob", "king"),
            ["level as text"] = () => _bob.Call("updateGuildMemberInfo", new() { ["level"] = "9" }),
        });
        // These are well formed but clash with the present state: bob already has a team, and ann
        // is its only admin.
        Expect.Failures(BackendError.Refused, new()
        {
            ["second team"] = () => _bob.CreateTeam(),
            ["joining twice"] = () => _bob.Join(team),
            ["no admin left"] = () => SetRole(_ann, "ann", "member"),
            ["kicking oneself"] = () => _ann.Call("kickGuildMember", new() { ["memberId"] = "ann" }),
        });
        // Here the team, member, application, invitation or user that the call refers to does not
        // exist.
        Expect.Failures(BackendError.NotFound, new()
        {
            ["unknown team"] = () => _cat.Join("nothing"),
            ["kicking a stranger"] = () => _ann.Call("kickGuildMember", new() { ["memberId"] = "cat" }),
            ["accepting who never applied"] = () => Reply(_ann, "cat", true),
            ["accepting no invitation"] = () => AnswerInvitation(_cat, team, true),
            ["inviting nobody"] = () => _ann.Call("sendGuildInvitation", new() { ["uid"] = "nobody" }),
        });

        // One version in the list also shows that none of the refused creations left a second team
        // behind.
        Assert.Equal([before.Version], _cat.Find(new Query("UserGuild")).Select(each => each.Version));
        Assert.Null(_cat.TeamId);
    }

    [Fact]
    public void A_team_made_without_isPublic_collects_applications_for_its_admin()
    {
        var team = ClosedTeam();
        // The call itself works, but its answer says false, because it has filed an application
        // instead of admitting bob.
        Assert.False(_bob.Join(team).Flag("success"));
        _cat.Join(team);
        Assert.Equal(["bob", "cat"], Applications(team).Select(application => application["uid"]));
        Assert.Null(_bob.TeamId);

        Reply(_ann, "bob", true);
        Reply(_ann, "cat", false);

        Assert.Equal((team, null), (_bob.TeamId, _cat.TeamId));
        // Either answer uses the application up, the refusal as well as the acceptance.
        Assert.Empty(Applications(team));
    }

    [Fact]
    public void The_admins_invitation_admits_to_a_closed_team_and_a_members_becomes_an_application()
    {
        var team = ClosedTeam();
        var invitations = new Query("GuildInvitation").WhereEqual("uid", "bob");
        // A refused invitation disappears and does not stand in the way of a second one, whose
        // note is kept for the invited player to read.
        _ann.Call("sendGuildInvitation", new() { ["uid"] = "bob" });
        AnswerInvitation(_bob, team, false);
        Assert.Empty(_bob.Find(invitations));
        _ann.Call("sendGuildInvitation", new() { ["uid"] = "bob", ["note"] = "please" });
        Assert.Equal("please", _bob.Find(invitations).Single()["note"]);

        // Ann is the admin, so accepting her invitation admits bob at once. Bob is then a plain
        // member, and accepting his only files an application for cat, which ann would still have
        // to answer.
        AnswerInvitation(_bob, team, true);
        _bob.Call("sendGuildInvitation", new() { ["uid"] = "cat" });
        AnswerInvitation(_cat, team, true);

        Assert.Equal((team, null), (_bob.TeamId, _cat.TeamId));
        // Single also shows that bob's own way in left no application behind.
        Assert.Equal("bob", Applications(team).Single()["inviteBy"]);
    }

    [Fact]
    public void A_kicked_member_may_come_back_unless_barred_and_a_promoted_one_may_kick()
    {
        var team = _ann.CreateTeam("Dots", _bob, _cat);
        _ann.Call("kickGuildMember", new() { ["memberId"] = "cat", ["addToBlackList"] = false });
        Assert.Null(_cat.TeamId);
        // Joining again works because the kick did not ask for the black list.
        _cat.Join(team);

        SetRole(_ann, "bob", "admin");
        _bob.Call("kickGuildMember", new() { ["memberId"] = "cat", ["addToBlackList"] = true });

        // CreateTeam makes public teams, which cat could join before, so only the black list can
        // be what keeps cat out now.
        Expect.Failure(BackendError.PermissionDenied, () => _cat.Join(team));
        // Ann and bob: the count has followed two kicks and one return.
        Assert.Equal(2L, _cat.Get("UserGuild", team)["sharedData.memberCount"]);
    }

    [Fact]
    public void A_leaving_admin_is_succeeded_and_an_empty_team_goes_with_its_row()
    {
        var team = _ann.CreateTeam("Dots", _bob);
        // Asks for the team's row by the team's id. The same request is used while the team exists
        // and after it has gone.
        var rank = new FieldMap { ["leaderboardId"] = "teams", ["uid"] = team };
        _ann.Call("pushLeaderboardData", new() { ["leaderboardId"] = "teams", ["value"] = 9, ["isGuild"] = true });

        _ann.Call("leaveGuild");
        // The field is removed altogether, not left empty.
        Assert.DoesNotContain("guild", _ann.Get("User", "ann").Fields.Keys);
        Assert.Equal("admin", _ann.Get("UserGuild", team).Fields.Items<FieldMap>("members").Single()["role"]);
        // The leaderboard row follows the team: it counts one member after ann has left, although
        // nobody pushed it again.
        Assert.Equal(1L, _ann.Call("getRank", rank)["countMember"]);

        // Bob was the last member, so both the team and its leaderboard row must go.
        _bob.Call("leaveGuild");
        Assert.False(_ann.Get("UserGuild", team).Exists);
        Expect.Failure(BackendError.NotFound, () => _ann.Call("getRank", rank));
    }

    [Fact]
    public void Sixty_players_racing_for_one_team_leave_exactly_fifty()
    {
        var team = _ann.CreateTeam();
        var players = Enumerable.Range(0, 60).Select(number => _world.Player($"p{number}")).ToList();
        var request = new FieldMap { ["guildId"] = team };

        var joined = Device.Race(players, player => player.Client.CallFunctionAsync("sendGuildApplication", request));

        var stored = _ann.Get("UserGuild", team);
        // Ann holds one of the 50 places, so 49 of the 60 get in and 11 are turned away.
        Assert.Equal((49, 50L), (joined, stored["sharedData.memberCount"]));
        // Comparing the two lists finds a player whose own document names the team although the
        // team does not list them, or the reverse, which the count alone could hide.
        Assert.Equal(
            stored.Fields.Items<FieldMap>("members").Select(member => member.Text("uid")).Order(),
            _ann.Find(new Query("User").WhereEqual("guild", team)).Select(user => user.Id).Order());
    }

    private static void SetRole(Device admin, string member, string role) =>
        admin.Call("updateGuildMemberRole", new() { ["memberId"] = member, ["role"] = role });

    private static void Reply(Device admin, string applicant, bool accept) =>
        admin.Call("replyGuildApplication", new() { ["memberId"] = applicant, ["isAccept"] = accept });

    private static void AnswerInvitation(Device invited, string team, bool accept) =>
        invited.Call("replyGuildInvitation", new() { ["guildId"] = team, ["isAccept"] = accept });

    /// <summary>
    /// Leaves out isPublic, which makes the team closed. An empty description is accepted.
    /// </summary>
    private string ClosedTeam() => _ann.Call("createGuild", new() { ["name"] = "Dots", ["description"] = "" }).Text("guildId");

    /// <summary>
    /// Asked as ann, the admin who has to answer them.
    /// </summary>
    private IReadOnlyList<DocumentSnapshot> Applications(string team) =>
        _ann.Find(new Query("GuildApplication").WhereEqual("guildId", team));
}
