/*
 * Exercises teams, leaderboards and invite links from the signed-in player's side, with the other
 * players acting through clients of their own. Each call to a manager reports through a listener
 * event, which the world's Result and Success turn into a value to check. Two rules shape the
 * tests: a function is refused for a second after a call, and reads are cached for a minute. Act
 * therefore waits after each change, while OtherTeam and AddApplicant call the server directly and
 * meet neither rule.
 */
using Pebblix.Platform;
using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace Pebblix.Tests.SocialCore;

public sealed class TeamTests : IDisposable
{
    private readonly SocialWorld _world = new();

    /// <summary>
    /// The field initializer has already built the world, so each test begins as a signed-in guest
    /// without a team.
    /// </summary>
    public TeamTests() => _world.SignIn();

    private static GuildManager Teams => GuildManager.instance;

    private static GuildListener Results => GuildListener.instance;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_admin_runs_a_closed_team_from_its_first_application_to_leaving()
    {
        Assert.Equal("User has no guild.", _world.Result(Results.OnLoadInfo, Teams.LoadInfo).Error?.Message);
        var team = _world.CreateTeam("Pebbles", isPublic: false);
        string[] applicants = [_world.AddApplicant(team).Id, _world.AddApplicant(team).Id, _world.AddApplicant(team).Id];
        var applications = _world.Success<DocumentSnapshot[]>(Results.OnLoadApplications, Teams.LoadApplications);
        // Both sides are sorted, since the order in which applications are returned is not part of
        // the rule.
        Assert.Equal(applicants.Order(), applications.Select(application => application.ConvertTo<GuildApplication>().uid).Order());

        Act(Results.OnAcceptApplication, () => Teams.ReplyApplication(applicants[0], true));
        Act(Results.OnAcceptApplication, () => Teams.ReplyApplication(applicants[1], true));
        Act(Results.OnDenyApplication, () => Teams.ReplyApplication(applicants[2], false));
        Act(Results.OnKickMember, () => Teams.KickMember(applicants[1], true));
        Act(Results.OnUpdateMemberRole, () => Teams.UpdateMemberRole(applicants[0], "admin"));
        Act(Results.OnUpdateInfo, () => Teams.UpdateInfo(new() { ["description"] = "Round ones" }));
        Act(Results.OnUpdateMemberInfo, () => Teams.UpdateMemberInfo(new() { ["level"] = 12 }));
        Act(Results.OnUpdateSharedData, () => Teams.UpdateSharedData(new() { ["memberCount"] = 2 }));

        var info = _world.Success<DocumentSnapshot>(Results.OnLoadInfo, Teams.LoadInfo).ConvertTo<GuildInfo>();
        Assert.Equal((team, "Pebbles", "Round ones"), (info.id, info.name, info.description));
        // Three people applied: one was refused and one was accepted and then kicked. The founder
        // and the first applicant remain, the latter promoted to admin.
        Assert.Equal([(SocialWorld.UserId, "admin"), (applicants[0], "admin")], info.members.Select(member => (member.uid, member.role)));
        // A limit of -1 returns all the members, here two, and a limit of 1 returns just one.
        Assert.Equal([2, 1], new[] { -1, 1 }.Select(limit => Members(team, limit).Length));

        Act(Results.OnLeave, Teams.Leave);
        // HasGuild goes by the user document loaded earlier, so it still says true after leaving.
        // It turns false only once the document has been loaded again.
        Assert.True(_world.Ask<bool>(Teams.HasGuild));
        _world.ReloadUser();
        Assert.False(_world.Ask<bool>(Teams.HasGuild));
    }

    [Fact]
    public void An_invitation_can_be_read_accepted_and_passed_on()
    {
        var (host, team) = OtherTeam("Hosts");
        _world.Finish(host.CallFunctionAsync(CloudFunction.SEND_GUILD_INVITATION, new FieldMap { ["uid"] = SocialWorld.UserId }));

        Assert.Equal(team, Assert.Single(_world.Success<DocumentSnapshot[]>(Results.OnLoadInvitations, Teams.LoadInvitations))["guildId"]);
        Act(Results.OnAcceptInvitation, () => Teams.ReplyInvitation(team, true));
        var friend = _world.AddPlayer().Id;
        Act(Results.OnSendInvitation, () => Teams.SendInvitation(friend));

        // The host and this player make two. The friend has only been invited and does not count.
        Assert.Equal(2, Members(team, -1).Length);
        // Accepting used up the invitation, so there is none left to deny.
        Assert.True(_world.Result(Results.OnDenyInvitation, () => Teams.ReplyInvitation(team, false)).Failed);
    }

    [Fact]
    public void Teams_are_found_by_a_wide_name_range_and_listed_in_pages_fullest_first()
    {
        string[] teams = [OtherTeam("Abbey").Team, OtherTeam("Bees").Team, OtherTeam("zebras").Team];
        // The team is public, so applying joins it at once. That makes zebras the fullest team,
        // with two members against one in each of the others.
        _world.AddApplicant(teams[2]);
        FirestoreQueryParameter[] steps =
        [
            FirestoreQueryParameter.Where(FirestoreQueryMethod.LESS, "sharedData.memberCount", 50),
            new(FirestoreQueryMethod.ORDER_DESCENDING, "sharedData.memberCount"),
        ];

        // Names are compared by character code, where capitals come before small letters. The
        // range opens at AB in capitals and so takes in Bees as well as Abbey, while zebras lies
        // beyond it.
        var found = _world.Success<DocumentSnapshot[]>(Results.OnSearch, () => Teams.Search("name", "ab", 10));
        var first = _world.Success<DocumentSnapshot[]>(Results.OnLoadList, () => Teams.LoadGuildList(2, steps));
        // The last document of the first page marks where the second begins. Two teams and then
        // one must add up to all three, with none repeated or left out.
        var second = _world.Success<DocumentSnapshot[]>(Results.OnLoadList, () => Teams.LoadGuildList(2, steps, first[^1]));

        Assert.Equal(["Abbey", "Bees"], found.Select(team => team["name"]));
        Assert.Equal(teams[2], first[0].Id);
        Assert.Equal(teams.Order(), first.Concat(second).Select(team => team.Id).Order());
    }

    [Theory]
    [InlineData("Full Fifty", "Full Fifty, Full Fifty Two, Filler 01, Filler 02")]
    [InlineData("full fifty", "Full Fifty, Full Fifty Two, Filler 01, Filler 02")]
    [InlineData("fULL fifty", "Full Fifty, Full Fifty Two, Filler 01, Filler 02")]
    [InlineData("FULL FIFTY", "Full Fifty, Full Fifty Two, Filler 01, Filler 02")]
    [InlineData("Full", "Full Fifty, Full Fifty Two, Filler 01, Filler 02")]
    [InlineData("Forty", "Forty Nine, Filler 01, Filler 02, Filler 03")]
    public void A_team_named_as_typed_comes_first_though_the_wide_range_holds_a_full_page_before_it(string typed, string firstFour)
    {
        // The 19 fillers sort before Forty Nine and Full Fifty, so a page of ten taken from the
        // start of the range would hold nothing but fillers. The named teams can come first only
        // if they are also looked up by name.
        var fillers = Enumerable.Range(1, 19).Select(number => $"Filler {number:00}");
        foreach (var name in fillers.Append("Forty Nine").Append("Full Fifty Two").Append("Full Fifty"))
        {
            OtherTeam(name);
        }

        var found = _world.Success<DocumentSnapshot[]>(Results.OnSearch, () => Teams.Search("name", typed, 10));

        // Putting the matches first must not shorten the page: the fillers make it up to ten
        // again.
        Assert.Equal(10, found.Length);
        Assert.Equal(firstFour, string.Join(", ", found.Take(4).Select(team => team["name"])));
    }

    [Fact]
    public void A_read_is_answered_from_the_cache_for_a_minute_and_a_failure_is_not_kept()
    {
        var team = _world.CreateTeam("Pebbles");
        Assert.Single(Members(team, -1));
        // The new member joins through another client, so nothing clears this client's cached
        // answer of one member.
        _world.AddApplicant(team);

        Assert.Single(Members(team, -1));
        // One second past the minute, the cached entry has expired and the next read goes to the
        // server.
        _world.Stage.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal(2, Members(team, -1).Length);

        Assert.Equal("Load guild failed.", _world.Result(Results.OnGetInfo, () => Teams.GetInfo("nobody")).Error?.Message);
        // Had the failure been cached, a team created in the meantime would stay unfound until the
        // entry expired.
        Assert.DoesNotContain("GUILD_GET_INFO#nobody", Teams.Caching.Data.Keys);
    }

    [Fact]
    public void A_function_is_refused_for_a_second_after_a_call_and_results_reach_the_callback_first()
    {
        var team = OtherTeam("Hosts").Team;
        List<string> heard = [];
        Results.Callback = new Screen(heard);
        // Added directly and not through Result, because all three calls must be heard, and heard
        // after the callback.
        Results.OnSendApplication.AddListener((_, error, _) => heard.Add($"event: {error?.Message}"));

        Teams.SendApplication("nobody");
        _world.Stage.Run(0.9f);
        Teams.SendApplication(team);
        // The third call comes 1.1 seconds after the first but only 0.2 after the refused one. It
        // goes through, so a refused call does not start the second anew.
        _world.Stage.Run(0.2f);
        Teams.SendApplication(team);
        _world.Until(() => heard.Count == 6);

        string[] errors = ["No such team.", "Function error.", ""];
        // Each call yields two lines, the callback's and then the event's, which makes six. The
        // last pair is empty after the colon because success carries no exception.
        Assert.Equal(errors.SelectMany(error => new[] { $"callback: {error}", $"event: {error}" }), heard);
    }

    [Fact]
    public void A_pushed_score_is_ranked_in_the_world_and_in_its_country()
    {
        // The rival scores higher but in another country, which is what sets the world ranking
        // apart from the filtered one.
        var rival = new FieldMap { ["leaderboardId"] = "levels", ["value"] = 90, ["filterValue"] = "FR" };
        _world.Finish(_world.AddPlayer().Client.CallFunctionAsync(CloudFunction.PUSH_LEADERBOARD, rival));
        var (boards, answers) = (LeaderboardManager.instance, LeaderboardListener.instance);
        Assert.True(_world.Ask<bool>(answer => boards.PushToLeaderboard("levels", 40, new() { ["displayName"] = "Me" }, "DE", answer)));

        var top = Ranks(answers.OnGetTopRanks, () => boards.GetTopRanks("levels", "all"));
        Assert.Equal("all", top["filterBy"]);
        Assert.Equal([90L, 40L], top.Items<FieldMap>("topRanks").Select(row => row["value"]));
        // Ranks count from zero: 40 behind 90 is rank 1 in the world, while the only player in DE
        // has rank 0. The three different questions follow each other without a pause because the
        // one-second limit applies to each function separately.
        Assert.Equal(1L, Ranks(answers.OnGetCurrentRank, () => boards.GetRank("levels"))["currentRank"]);
        var around = Ranks(answers.OnGetAroundRanks, () => boards.GetAroundRanks("levels", 5, filtered: true));
        var own = Assert.Single(around.Items<FieldMap>("aroundPlayers"));
        Assert.Equal(("Me", 0L), (own.Text("displayName"), own.Whole("currentRank")));

        // Within the second, the same question is answered from the cache and another is refused.
        Assert.NotNull(Ranks(answers.OnGetTopRanks, () => boards.GetTopRanks("levels", "all"))["topRanks"]);
        Assert.Null(Ranks(answers.OnGetTopRanks, () => boards.GetTopRanks("levels", "DE"))["topRanks"]);
    }

    [Fact]
    public void An_invite_link_tells_whoever_opens_it_who_sent_it()
    {
        var share = ShareManager.instance;
        var link = Assert.IsType<string>(_world.Ask<string?>(share.GenerateLink));
        share.Init();
        // A repeated Init must not register a second time, or the link would be delivered twice
        // and Ask, which expects a single answer, would fail.
        share.Init();

        var received = _world.Ask<FieldMap>(answer =>
        {
            share.OnReceiveDynamicLink = answer;
            Device.ReceiveLink(link);
        });

        Assert.Equal(new Dictionary<string, string> { ["invitedby"] = SocialWorld.UserId }, received["parameters"]);
        LoginManager.instance.SignOut();
        // The link names its sender, so without a signed-in user there is none to give.
        Assert.Null(_world.Ask<string?>(share.GenerateLink));
    }

    private void Act(GuildEvent evt, Action action)
    {
        Assert.Null(_world.Result(evt, action).Error);
        // Waits out the limit so that the next call to the same function is not refused, as with
        // the two acceptances in a row.
        _world.Stage.Run(CloudFunctionManager.LIMIT_DELAY_TIME);
    }

    private DocumentSnapshot[] Members(string team, int limit) =>
        _world.Success<DocumentSnapshot[]>(Results.OnLoadMembers, () => Teams.LoadMembers(team, limit));

    /// <summary>
    /// The result must be a FieldMap even for a refused request, which then simply lacks the ranks.
    /// </summary>
    private FieldMap Ranks(LeaderboardEvent evt, Action ask) => Assert.IsType<FieldMap>(_world.Ask<object?>(answer =>
    {
        evt.RemoveAllListeners();
        evt.AddListener((_, _, _, result) => answer(result));
        ask();
    }));

    /// <summary>
    /// Creates the team on another player's client, which allows many in a row and leaves the
    /// signed-in player without a team.
    /// </summary>
    private (BackendClient Admin, string Team) OtherTeam(string name)
    {
        var admin = _world.AddPlayer().Client;
        var team = new FieldMap { ["name"] = name, ["isPublic"] = true };
        var created = _world.Finish(admin.CallFunctionAsync(CloudFunction.CREATE_GUILD, team));
        return (admin, Assert.IsType<FieldMap>(created).Text("guildId"));
    }

    private sealed class Screen(List<string> heard) : IGuild
    {
        public void OnSendGuildApplication(bool isFaulted, Exception? exception, object? result) =>
            heard.Add($"callback: {exception?.Message}");
    }
}
