/*
 * Tries forbidden operations as Eve against a small world in which Ann has a team with Bob, a
 * chat, a donation and a mail. The constructor builds that world, and xUnit makes a new instance
 * for each test, so what one test changes is gone in the next. The attempts are dictionaries from
 * a label to an action that runs when called: ForMembers contains InTheTeam, and ForNobody stands
 * apart. Tests first put Eve into a state, such as signed out or kicked, then hand the fitting
 * sets to Expect.Failures with the one error they expect.
 */
namespace Pebblix.Backend.Tests;

/// <summary>What each kind of caller tries and may not do, against a team of Ann and Bob. Eve is the caller.</summary>
public sealed class AccessTests : IDisposable
{
    private readonly World _world = new();
    private readonly Device _ann;
    /// <summary>
    /// Signed in but in no team when the constructor ends; tests that need another state change it
    /// first.
    /// </summary>
    private readonly Device _eve;
    private readonly string _team;
    private readonly string _message;
    /// <summary>
    /// A public chat line on which nobody has set donated; the donate action in InTheTeam aims at
    /// it.
    /// </summary>
    private readonly string _request;
    /// <summary>
    /// A mail from Ann to Bob, so Eve is neither its sender nor its receiver.
    /// </summary>
    private readonly string _mail;

    public AccessTests()
    {
        (_ann, _eve) = (_world.Player("ann"), _world.Player("eve"));
        // Bob stays a local because later tests name him only by his id.
        var bob = _world.Player("bob");
        _team = _ann.CreateTeam("Dots", bob);
        // The level and the coins are a pair: Others_see_only_a_users_public_fields expects Eve to
        // see the first and not the second.
        _ann.Merge("User", "ann", new() { ["guestUserId"] = "ann", ["gameData"] = new FieldMap { ["level"] = 37, ["coin"] = 900 } });
        _message = _ann.Say(_team, "hello");
        _request = _ann.Add("UserChat", new() { ["channel"] = _team, ["message"] = "asked for lives", ["isPublic"] = true });
        // The steps build on each other: Bob asks, Ann marks the request as donated, and her mail
        // to him carries the request's id. Each needs what the one before it stored.
        var bobsRequest = bob.Add("UserChat", new() { ["channel"] = _team, ["message"] = "asked", ["isPublic"] = true, ["typeChat"] = "donate_live" });
        _ann.Merge("UserChat", bobsRequest, new() { ["donated"] = 1 });
        _mail = _ann.Add("UserMail", new() { ["uid"] = "bob", ["heart"] = 1, ["requestId"] = bobsRequest });
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_signed_out_caller_may_do_nothing()
    {
        _eve.Auth.SignOut();
        // These are called without arguments, so the refusal for being signed out has to come
        // before any complaint about a missing argument.
        string[] functions =
        [
            "deleteAccount", "checkUserProvider", "getRank", "getAroundPlayers", "getTopRanks", "createGuild", "sendGuildApplication",
            "replyGuildInvitation",
        ];
        // ToDictionary throws on a duplicate key, so a label may not appear in both ForNobody and
        // ForMembers.
        var tries = ForNobody().Concat(ForMembers()).ToDictionary();
        Array.ForEach(functions, name => tries[name] = () => _eve.Call(name));
        // Reading a user succeeds for a signed-in stranger, as
        // Others_see_only_a_users_public_fields shows, so this attempt cannot go into the shared
        // sets.
        tries["read a user"] = () => _eve.Get("User", "ann");
        tries["list teams"] = () => _eve.Find(new Query("UserGuild"));

        Expect.Failures(BackendError.Unauthenticated, tries);
    }

    [Fact]
    public void A_stranger_may_not_do_what_members_do() => ExpectAnOutsider();

    /// <summary>
    /// Having a team of her own must not help Eve with Ann's. Only InTheTeam is tried: several
    /// actions that ForMembers adds name no team, so for a caller with a team they would no longer
    /// be about this one.
    /// </summary>
    [Fact]
    public void A_member_of_another_team_may_not_reach_into_this_one()
    {
        _eve.CreateTeam("Rivals");

        Expect.Failures(BackendError.PermissionDenied, InTheTeam());
    }

    /// <summary>
    /// Covers both ways out of a team: with true Ann kicks Eve, with false Eve leaves by herself.
    /// Either way the full set for outsiders must fail again, so no right may outlast the
    /// membership.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ex_member_is_a_stranger_again(bool kicked)
    {
        _eve.Join(_team);
        // The discard is there because C# does not accept a bare conditional expression as a
        // statement.
        _ = kicked ? _ann.Call("kickGuildMember", new() { ["memberId"] = "eve" }) : _eve.Call("leaveGuild");

        ExpectAnOutsider();
    }

    /// <summary>
    /// Joins first, so that a refusal cannot be put down to Eve being a stranger. Nothing is
    /// claimed here about the actions in ForMembers.
    /// </summary>
    [Fact]
    public void A_member_may_not_do_what_is_the_admins_or_another_players()
    {
        _eve.Join(_team);

        Expect.Failures(BackendError.PermissionDenied, ForNobody());
    }

    [Fact]
    public void Others_see_only_a_users_public_fields()
    {
        // Against what Ann stored, guestUserId and gameData.coin are missing: a map inside the
        // document is filtered field by field too, not shown or hidden whole.
        var shown = new FieldMap
        {
            ["firebaseUserId"] = "ann",
            ["displayName"] = "ann",
            ["country"] = "VN",
            ["guild"] = _team,
            ["gameData"] = new FieldMap { ["level"] = 37 },
        };

        Expect.Same(shown, _eve.Get("User", "ann").Fields);
        // A query must filter like a single read. The field searched by is itself not among those
        // shown, so being searchable does not make a field visible.
        Expect.Same(shown, _eve.Find(new Query("User").WhereEqual("guestUserId", "ann")).Single().Fields);
        // Ann still reads her coins, which proves that they were stored and are merely withheld
        // from Eve. The int 900 comes back as a long, hence 900L.
        Assert.Equal(900L, _ann.Get("User", "ann")["gameData.coin"]);
    }

    /// <summary>
    /// The order matters: the update fails with NotFound while there is no link, succeeds once one
    /// exists, and is then refused for lowering the flag or touching is_linked. The last read
    /// checks that the refused updates left the flag raised.
    /// </summary>
    [Fact]
    public void A_player_raises_the_flags_of_the_partners_link_and_nothing_more()
    {
        var link = new DocumentReference("UserAlmedia", "eve");
        Expect.Failure(BackendError.NotFound, () => Update("reward_claimed", true));
        // Written straight into the data, since ForNobody shows that a player is refused when
        // making a partner link.
        _world.Write(data => data.Put(link.Collection, link.Id, new FieldMap { ["is_linked"] = false }));

        Update("reward_claimed", true);

        Expect.Failure(BackendError.PermissionDenied, () => Update("reward_claimed", false));
        Expect.Failure(BackendError.PermissionDenied, () => Update("is_linked", true));
        Assert.Equal(true, _eve.Get(link.Collection, link.Id)["reward_claimed"]);

        // Uses UpdateAsync, which reports an absent document as NotFound; a Merge to the same id
        // is refused with PermissionDenied in ForNobody.
        void Update(string key, bool value) => _eve.Wait(_eve.Documents.UpdateAsync(link, new FieldMap { [key] = value }));
    }

    /// <summary>
    /// Joins the two sets under one expected error. Shared by the tests for a stranger and an
    /// ex-member, so an action added to either set is tried in both.
    /// </summary>
    private void ExpectAnOutsider() => Expect.Failures(BackendError.PermissionDenied, ForNobody().Concat(ForMembers()).ToDictionary());

    /// <summary>
    /// Builds a new dictionary on each call. Its actions read the fields when they run, so they act
    /// in whatever state the test has put Eve by then.
    /// </summary>
    private Dictionary<string, Action> InTheTeam() => new()
    {
        ["read the chat"] = () => _eve.Find(new Query("UserChat").WhereEqual("channel", _team)),
        ["read a message"] = () => _eve.Get("UserChat", _message),
        ["post"] = () => _eve.Say(_team, "hi"),
        ["donate"] = () => _eve.Merge("UserChat", _request, new() { ["donated"] = 1 }),
        ["send a gift"] = () => _eve.Add("UserMail", new() { ["uid"] = "ann", ["heart"] = 1 }),
        ["read applications"] = () => _eve.Find(new Query("GuildApplication").WhereEqual("guildId", _team)),
    };

    /// <summary>
    /// Starts from a copy of InTheTeam. The initializer assigns by key, so a label used there
    /// already would silently replace that action instead of throwing.
    /// </summary>
    private Dictionary<string, Action> ForMembers() => new(InTheTeam())
    {
        ["send the count"] = () => _eve.Call("updateGuildSharedData", new() { ["memberCount"] = 1, ["guildId"] = _team }),
        ["write an entry"] = () => _eve.Call("updateGuildMemberInfo", new() { ["level"] = 1 }),
        ["invite"] = () => _eve.Call("sendGuildInvitation", new() { ["uid"] = "bob" }),
        ["leave"] = () => _eve.Call("leaveGuild", new() { ["uid"] = "bob" }),
        ["push for the team"] = () =>
            _eve.Call("pushLeaderboardData", new() { ["leaderboardId"] = "b", ["value"] = 1, ["isGuild"] = true }),
    };

    /// <summary>What Eve may not do even as a member.</summary>
    private Dictionary<string, Action> ForNobody() => new()
    {
        ["write another user"] = () => _eve.Merge("User", "ann", new() { ["displayName"] = "x" }),
        ["delete a user"] = () => _eve.Delete("User", "ann"),
        ["write the own team id"] = () => _eve.Merge("User", "eve", new() { ["guild"] = _team }),
        ["pass for another account"] = () => _eve.Merge("User", "eve", new() { ["firebaseUserId"] = "ann" }),
        ["claim an identity"] = () => _eve.Merge("User", "eve", new() { ["facebookUserId"] = "someone" }),
        ["search by a private field"] = () => _eve.Find(new Query("User").WhereEqual("guild", _team).WhereEqual("gameData.coin", 900)),
        ["list sign-in ids"] = () => _eve.Find(new Query("User").Where("facebookUserId", Comparison.Greater, "")),
        ["read a journey"] = () => _eve.Get("UserJourneys", "ann"),
        ["write a journey"] = () => _eve.Merge("UserJourneys", "ann", []),
        ["list journeys"] = () => _eve.Find(new Query("UserJourneys")),
        ["read a partner link"] = () => _eve.Get("UserAlmedia", "ann"),
        ["make a partner link"] = () => _eve.Merge("UserAlmedia", "eve", new() { ["is_linked"] = true }),
        ["write the team"] = () => _eve.Merge("UserGuild", _team, new() { ["name"] = "Mine" }),
        ["edit the team"] = () => _eve.Call("updateGuildInfo", new() { ["name"] = "Mine" }),
        ["kick"] = () => _eve.Call("kickGuildMember", new() { ["memberId"] = "bob", ["uid"] = "ann" }),
        ["give a role"] = () => _eve.Call("updateGuildMemberRole", new() { ["memberId"] = "eve", ["role"] = "admin" }),
        ["take a role"] = () => _eve.Call("updateGuildMemberInfo", new() { ["role"] = "admin" }),
        ["write another's entry"] = () => _eve.Call("updateGuildMemberInfo", new() { ["uid"] = "ann", ["level"] = 1 }),
        ["answer an application"] = () => _eve.Call("replyGuildApplication", new() { ["memberId"] = "cat", ["isAccept"] = true }),
        ["forge an invitation"] = () => _eve.Add("GuildInvitation", new() { ["uid"] = "eve", ["guildId"] = _team }),
        ["read another's invitations"] = () => _eve.Find(new Query("GuildInvitation").WhereEqual("uid", "bob")),
        ["read all chats"] = () => _eve.Find(new Query("UserChat").Where("channel", Comparison.GreaterOrEqual, _team)),
        ["rewrite a message"] = () => _eve.Merge("UserChat", _message, new() { ["message"] = "x", ["donated"] = 1 }),
        ["post under a chosen id"] = () => _eve.Merge("UserChat", "mine", new() { ["channel"] = _team, ["message"] = "x" }),
        ["delete a message"] = () => _eve.Delete("UserChat", _message),
        ["read another's mailbox"] = () => _eve.Find(new Query("UserMail").WhereEqual("uid", "bob")),
        ["read another's mail"] = () => _eve.Get("UserMail", _mail),
        ["redirect a mail"] = () => _eve.Merge("UserMail", _mail, new() { ["uid"] = "ann" }),
        ["delete another's mail"] = () => _eve.Delete("UserMail", _mail),
        ["send oneself a gift"] = () => _eve.Add("UserMail", new() { ["uid"] = "eve", ["heart"] = 1 }),
    };
}
