using System.Text.Json;

namespace Pebblix.Journeys;

/// <summary>Two players on one server: a team made, found and joined, its chat, its help and its mail, and the ways out of it.</summary>
public sealed class TeamJourneys : IDisposable
{
    private const int CreatePrice = 100;
    private const int EditPrice = 50;
    private const int CoinsGift = 5;
    private const string Team = "SocialGuildManager.instance.SocialGuild";

    // What players write is shown as it was typed: markup stays text, and long words wrap inside their bubble.
    private const string Words =
        "Hi <b>team</b> \u00e9t\u00e9 \u0645\u0631\u062d\u0628\u0627 \U0001F600 a message long enough to need three lines in its bubble";

    private const string Alone = "Just you so far!\nOther players can find\nyour team and join it.";

    // The answers that the journeys read are cached for a minute, so a device that wants news waits that long.
    private const double CacheSeconds = 61;

    // Its players arrive at their levels at once, which this server would let their members' levels catch up with only as fast as
    // levels are won; the member list is ordered by those levels.
    private readonly SharedServer _server = new("""{ "levelSeconds": 0 }""");

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Two_players_make_a_team_talk_help_each_other_and_part()
    {
        using var ann = _server.Join().ArriveAt(25).CreateTeam("Foxes", "Ann");
        Assert.Equal(150 - CreatePrice, ann.Coins());
        Assert.Equal(["Ann"], ann.Tap("MyTeamTeamTab").Wait(1).Texts("MemberName"));
        Assert.True(ann.Sees(Alone));

        using var bob = _server.Join().ArriveAt(30).FindTeam("Fox");
        Assert.Equal(["Foxes"], bob.Texts("TeamName"));
        bob.Tap("TeamRow").Until("JoinTeamButton").Wait(0.5).Tap("JoinTeamButton").FillProfile("Bob").Until("ChatTeamTab").Wait(2);

        // The notice in the chat brings the newcomer into the member list on show.
        Assert.Equal(["Bob", "Ann"], ann.Wait(1).Texts("MemberName"));
        Assert.True(ann.Sees("That's the whole team!\nThere is room for 48 more.") && !ann.Sees(Alone));
        Assert.Contains("Bob joined the team", ann.Tap("ChatTeamTab").Wait(1).Texts("ChatNotice"));

        bob.Say(Words);
        Assert.Equal(["Bob"], ann.Wait(1).Texts("ChatSender"));
        Assert.Equal([Words], ann.Texts("ChatWords"));

        // Ann asks for lives and coins; Bob's gifts reach her mailbox and his rewards his purse, once a request.
        ann.Call($"{TeamSteps.Store}.ForceUpdateLive", 2).Tap("AskLivesButton").Until("AskLivesWaiting").Tap("AskCoinsButton").Wait(1);
        ann.Tap("AskLivesWaiting").Until("You have to wait until you can request lives!").Dismiss();
        Assert.False(ann.Sees("HelpButton"));
        bob.Until("Ann asked for coins").Wait(0.5);
        foreach (var help in bob.Ui().Where(item => item.Name == "HelpButton").ToList())
        {
            bob.Do(FormattableString.Invariant($"tap {help.X + help.Width / 2} {help.Y + help.Height / 2}")).Wait(3);
        }

        Assert.Equal(["1/5", "1/5"], bob.Texts("RequestCount"));
        Assert.Equal(152, bob.Coins());
        bob.Tap("HelpButton").Until("You already helped this team member!").Dismiss();
        Assert.Equal(152, bob.Coins());
        Assert.Equal(["1/5", "1/5"], ann.Wait(1).Texts("RequestCount"));

        ann.Tap("HomeTab").Until("MailBadge").Tap("MailButton").Until("ClaimMailButton").Wait(0.5);
        Assert.Equal(["Sent you a coin!", "Sent you a life!"], ann.Texts("MailDetail").Order());
        for (var claims = 0; claims < 2; claims++)
        {
            ann.Tap("ClaimMailButton").Wait(3);
        }

        Assert.Equal((3, 150 - CreatePrice + CoinsGift, false), (ann.Lives(), ann.Coins(), ann.Sees("ClaimMailButton")));
        Assert.False(ann.Covered());

        // Removed from the team, Bob is told so by the next answer that his device gets.
        ann.Dismiss().Wait(CacheSeconds).OpenTeams().Tap("MyTeamTeamTab").Until("Bob").Wait(0.5);
        ann.Tap("Bob").Until("KickButton").Tap("KickButton").Wait(2);
        Assert.Equal(["Ann"], ann.Texts("MemberName"));
        bob.Wait(CacheSeconds).Tap("HomeTab").Wait(1).OpenTeams().Until("JoinTeamTab");

        bob.FindTeam("Foxes").Tap("TeamRow").Until("JoinTeamButton").Wait(0.5).Tap("JoinTeamButton").Until("ChatTeamTab").Wait(2);
        bob.LeaveTeam().Until("JoinTeamTab");
        Assert.Equal("Bob left the team", ann.Tap("ChatTeamTab").Wait(1).Texts("ChatNotice")[^1]);
        Assert.False(bob.Covered() || ann.Covered());
    }

    [Fact]
    public void A_server_lost_at_any_team_step_leaves_no_cover_and_no_loss_and_the_step_works_when_it_is_back()
    {
        using var ann = _server.Join().ArriveAt(25).WithProfile("Ann");
        ann.OpenTeams().Tap("CreateTeamTab").Wait(0.5).Tap("TeamNameInput").Type("Foxes");
        Cut(ann, () => ann.Tap("CreateTeamButton"));
        Assert.Equal((150, false), (ann.Coins(), ann.Sees("ChatTeamTab")));
        ann.Tap("CreateTeamTab").Wait(0.5);
        Assert.Equal("Foxes", ann.TextOf("TeamNameInput"));
        ann.Tap("CreateTeamButton").Until("ChatTeamTab").Wait(2);
        Assert.Equal(150 - CreatePrice, ann.Coins());

        // The required level goes out as a number, whatever was typed.
        OpenEdit(ann).Tap("TeamLevelInput").Type("x").Tap("TeamDescriptionInput").Type("Fast");
        Cut(ann, () => ann.Tap("SaveTeamButton"));
        Assert.Equal(150 - CreatePrice, ann.Coins());
        OpenEdit(ann).Tap("RaiseLevelButton").Tap("RaiseLevelButton").Tap("SaveTeamButton").Wait(2);
        Assert.Equal(150 - CreatePrice - EditPrice, ann.Coins());
        Assert.Equal("3", ann.Get<string>($"{Team}._guildInfo.levelRequire"));
        ann.Dismiss().Tap("ChatTeamTab").Wait(0.5);

        using var bob = _server.Join().ArriveAt(30).WithProfile("Bob");
        bob.OpenTeams().Tap("SearchTeamTab").Wait(0.5).Tap("TeamSearchInput").Type("Fox");
        Cut(bob, () => bob.Tap("SearchButton"));
        bob.FindTeam("Fox").Tap("TeamRow").Until("JoinTeamButton").Wait(0.5);
        Cut(bob, () => bob.Tap("JoinTeamButton"));
        Assert.False(bob.Sees("ChatTeamTab"));
        bob.FindTeam("Fox").Tap("TeamRow").Until("JoinTeamButton").Wait(0.5).Tap("JoinTeamButton").Until("ChatTeamTab").Wait(2);

        bob.Tap("WriteButton").Until("ChatInput").Tap("ChatInput").Type("lost");
        Cut(bob, () => bob.Tap("SendButton"));
        if (bob.Sees("CancelChatButton"))
        {
            // The press came as the game saw the server go, and so the editor is still open.
            bob.Tap("CancelChatButton");
        }

        // Blanks alone are no message, and would show as an empty bubble.
        bob.Call($"{Team}.ChatController.SendPublicMessage", "\n \n\t\u2028\n").Wait(1);
        bob.Say("found");

        // Ann's game lost the server with Bob's, and takes its own time to listen again.
        Assert.Equal(["found"], ann.Until("found").Wait(0.5).Texts("ChatWords"));

        // A request that did not go out costs no wait.
        ann.Call($"{TeamSteps.Store}.ForceUpdateLive", 2);
        Cut(ann, () => ann.Until("AskLivesButton").Tap("AskLivesButton"));
        ann.Tap("AskLivesButton").Until("AskLivesWaiting").Wait(1);

        bob.Until("Ann asked for lives").Wait(0.5);
        Cut(bob, () => bob.Tap("HelpButton"));
        Assert.Equal(["0/5"], bob.Texts("RequestCount"));
        Assert.Equal(150, bob.Coins());
        bob.Tap("HelpButton").Wait(3);
        Assert.Equal(["1/5"], bob.Texts("RequestCount"));
        Assert.Equal(151, bob.Coins());

        ann.Tap("HomeTab").Until("MailBadge").Tap("MailButton").Until("ClaimMailButton").Wait(0.5);
        Cut(ann, () => ann.Tap("ClaimMailButton"));
        Assert.Equal(2, ann.Lives());
        ann.Dismiss().Tap("MailButton").Until("ClaimMailButton").Wait(0.5).Tap("ClaimMailButton").Wait(3);
        Assert.Equal(3, ann.Lives());

        ann.Dismiss().Wait(CacheSeconds).OpenTeams().Tap("MyTeamTeamTab").Until("Bob").Wait(0.5).Tap("Bob").Until("KickButton");
        Cut(ann, () => ann.Tap("KickButton"));
        ann.Tap("MyTeamTeamTab").Until("Bob").Wait(0.5);
        if (!ann.Sees("KickButton"))
        {
            // Unless the press came as the game saw the server go, and so never left the button.
            ann.Tap("Bob").Until("KickButton");
        }

        ann.Tap("KickButton").Wait(2);
        Assert.Equal(["Ann"], ann.Texts("MemberName"));

        ann.Tap("MyTeamTeamTab").Wait(1).Tap("TeamDetailsButton").Until("LeaveTeamButton").Wait(0.5)
            .Tap("LeaveTeamButton").Until("TeamYesButton").Wait(0.5);
        Cut(ann, () => ann.Tap("TeamYesButton"));
        Assert.True(ann.Sees("ChatTeamTab"));
        ann.LeaveTeam().Until("JoinTeamTab");
    }

    [Fact]
    public void A_donation_that_the_server_refuses_sends_no_gift_and_earns_no_reward()
    {
        using var ann = _server.Join().ArriveAt(25).CreateTeam("Foxes", "Ann");
        using var bob = _server.Join().ArriveAt(30).WithProfile("Bob").FindTeam("Fox");
        bob.Tap("TeamRow").Until("JoinTeamButton").Wait(0.5).Tap("JoinTeamButton").Until("ChatTeamTab").Wait(2);
        ann.Tap("AskLivesButton").Wait(1);
        bob.Until("HelpButton").Wait(0.5).Tap("HelpButton").Wait(3);

        // As a copy that predates the donation would, Bob's device takes the request for one that he has not helped yet.
        const string Chat = Team + ".ChatController";
        var request = bob.Ask<Dictionary<string, JsonElement>>($"get {Chat}.OldChatMessageAdvances")
            .Single(kept => kept.Value.GetProperty("typeChat").GetString() == "donate_live").Key;
        bob.Set($"{Chat}.OldChatMessageAdvances[{request}].donated", 0)
            .Set($"{Chat}.OldChatMessageAdvances[{request}].idMemberDonate", Array.Empty<string>());
        bob.Call($"{Chat}.<view>P.ChatList.Entries[1].Row.RefreshButton").Tap("HelpButton").Wait(3);

        Assert.Equal(151, bob.Coins());
        ann.Tap("HomeTab").Until("MailBadge").Tap("MailButton").Until("ClaimMailButton").Wait(0.5);
        Assert.Single(ann.Texts("MailDetail"));
    }

    /// <summary>The wait between two requests was kept only on the device, where it can be reset.</summary>
    [Fact]
    public void A_request_asked_again_from_a_reset_device_is_held_by_the_server_which_says_how_long()
    {
        using var ann = _server.Join().ArriveAt(25).CreateTeam("Foxes", "Ann");
        ann.Tap("AskLivesButton").Until("AskLivesWaiting").Wait(1);

        ann.Call("SocialServices.Demo.Advance.DataSocialController.instance.askLive.ResetDonate").Wait(1.5);
        ann.Tap("AskLivesButton").Until("You can ask for lives again in 4 h.");

        Assert.Equal(["0/5"], ann.Dismiss().Wait(1).Texts("RequestCount"));
    }

    [Fact]
    public void A_full_request_tells_a_member_who_never_helped_it_that_it_is_full_and_sends_nothing()
    {
        using var ann = _server.Join().ArriveAt(25).CreateTeam("Foxes", "Ann");
        using var bob = _server.Join().ArriveAt(30).WithProfile("Bob").FindTeam("Fox");
        bob.Tap("TeamRow").Until("JoinTeamButton").Wait(0.5).Tap("JoinTeamButton").Until("ChatTeamTab").Wait(2);
        ann.Tap("AskLivesButton").Wait(1);
        bob.Until("HelpButton").Wait(0.5);

        // As Bob's device sees a request that others filled.
        const string Chat = Team + ".ChatController";
        var request = bob.Ask<Dictionary<string, JsonElement>>($"get {Chat}.OldChatMessageAdvances")
            .Single(kept => kept.Value.GetProperty("typeChat").GetString() == "donate_live").Key;
        bob.Set($"{Chat}.OldChatMessageAdvances[{request}].donated", 5).Call($"{Chat}.<view>P.ChatList.Entries[1].Row.RefreshButton");
        bob.Tap("HelpButton").Until("This request is full already!").Dismiss().Wait(3);

        Assert.False(bob.Sees("You already helped this team member!"));
        Assert.Equal(150, bob.Coins());
        Assert.False(ann.Tap("HomeTab").Wait(2).Sees("MailBadge"));
    }

    [Fact]
    public void A_team_that_the_server_refuses_costs_nothing_and_the_form_is_told_why_in_the_servers_words()
    {
        using var ann = _server.Join().ArriveAt(25).WithProfile("Ann");

        // Long enough for the form, but no name to the server.
        ann.OpenTeams().Tap("CreateTeamTab").Wait(0.5).Tap("TeamNameInput").Type("    ").Tap("CreateTeamButton").Wait(2);

        Assert.Equal(["A team's name has 4 to 16 characters."], ann.Texts("SocialNoticeText"));
        Assert.Equal((150, false), (ann.Coins(), ann.Sees("ChatTeamTab")));
    }

    [Fact]
    public void The_edit_form_stands_over_the_teams_sheet_with_the_one_cross_and_leaves_it_when_closed_or_saved()
    {
        using var ann = _server.Join().ArriveAt(25).CreateTeam("Foxes", "Ann");

        OpenEdit(ann);
        Assert.Equal((true, 1), (ann.Sees("OwnTeamPopup"), ann.Ui().Count(item => item.Name == "Close")));

        ann.Tap("Close").Wait(1);
        Assert.Equal((true, false, 1), (ann.Sees("OwnTeamPopup"), ann.Sees("SaveTeamButton"), ann.Ui().Count(item => item.Name == "Close")));

        ann.Tap("EditTeamButton").Until("SaveTeamButton").Wait(0.5).Tap("TeamDescriptionInput").Type("Fast").Tap("SaveTeamButton").Wait(3);
        Assert.Equal((true, false), (ann.Sees("OwnTeamPopup"), ann.Sees("SaveTeamButton")));
        Assert.Contains("Fast", ann.Ui().Select(item => item.Text));
    }

    [Fact]
    public void A_short_search_says_whether_a_team_goes_by_the_name_typed()
    {
        using var ann = _server.Join().ArriveAt(25).CreateTeam("Foxes", "Ann");
        using var bob = _server.Join().ArriveAt(30).FindTeam("fox");
        Assert.Equal(["Foxes"], bob.Texts("TeamName"));
        Assert.True(bob.Sees("Not the team you meant?\nCheck how its name begins."));

        // The search's range is wider than the name, so a name that no team begins with still lists a few.
        bob.Tap("ClearSearchButton").Tap("TeamSearchInput").Type("Bears").Tap("SearchButton").Until("TeamRow").Wait(0.5);
        Assert.Equal(["Foxes"], bob.Texts("TeamName"));
        Assert.True(bob.Sees("No team by that name.\nMaybe one of these?"));
    }

    [Fact]
    public void A_request_pressed_and_scrolled_out_before_the_server_answers_stays_locked_and_pays_once()
    {
        using var ann = _server.Join().ArriveAt(25).CreateTeam("Foxes", "Ann");
        using var bob = _server.Join().ArriveAt(30).WithProfile("Bob").FindTeam("Fox");
        bob.Tap("TeamRow").Until("JoinTeamButton").Wait(0.5).Tap("JoinTeamButton").Until("ChatTeamTab").Wait(2);
        ann.Tap("AskLivesButton").Wait(1);
        const string Chat = Team + ".ChatController";
        for (var line = 0; line < 30; line++)
        {
            ann.Call($"{Chat}.SendPublicMessage", $"line {line}").Wait(0.1);
        }

        ann.Wait(2);

        // The answers take long enough for the request's row to go back to the pool and be filled again meanwhile.
        bob.Restart().Options = bob.Options with { Latency = 2 };
        bob.Start().OpenTeams().Until("ChatTeamTab").Tap("ChatTeamTab").Until("line 29").Wait(1.5);
        const string View = Chat + ".<view>P";
        const string Request = View + ".ChatList.Entries[1]";
        Assert.Equal(2, bob.Get<int>($"{Request}.Template"));
        bob.Set($"{View}.<parts>P.Scroll.NormalizedPosition", 1).Wait(0.3).Tap("HelpButton");
        bob.Set($"{View}.<parts>P.Scroll.NormalizedPosition", 0).Wait(0.3);
        Assert.False(bob.Sees("HelpButton"));
        bob.Set($"{View}.<parts>P.Scroll.NormalizedPosition", 1).Wait(0.3);

        Assert.False(bob.Get<bool>($"{Request}.Row.<_statusButton>P.isActive"));
        bob.Wait(8);
        Assert.Equal(["1/5"], bob.Texts("RequestCount"));
        Assert.Equal(151, bob.Coins());
        Assert.False(bob.Get<bool>($"{Request}.Row.<_statusButton>P.isActive"));
    }

    [Fact]
    public void A_player_in_a_team_who_joins_another_is_asked_first_and_then_changes_over()
    {
        using var ann = _server.Join().ArriveAt(25).CreateTeam("Foxes", "Ann");
        using var bob = _server.Join().ArriveAt(30).CreateTeam("Bears", "Bob");

        bob.FindTeam("Fox").Tap("TeamRow").Until("JoinTeamButton").Wait(0.5).Tap("JoinTeamButton").Until("ChangeTeamPopup").Wait(0.5);
        Assert.Equal(["Bears", "Foxes"], bob.Texts("ChangeTeamName"));
        bob.Tap("TeamNoButton").Until("JoinTeamButton").Wait(0.5);
        Assert.Equal("Bears", bob.Get<string>($"{Team}._guildInfo.name"));

        bob.Tap("JoinTeamButton").Until("ChangeTeamPopup").Wait(0.5).Tap("TeamYesButton").Wait(3);
        Assert.Equal("Foxes", bob.Until("ChatTeamTab").Get<string>($"{Team}._guildInfo.name"));
        Assert.Equal("Bob joined the team", ann.Wait(1).Texts("ChatNotice")[^1]);
        Assert.False(bob.Covered());
    }

    [Fact]
    public void A_team_tab_opened_before_the_sign_in_ends_goes_on_to_the_teams_when_it_does()
    {
        using var player = _server.Join().ArriveAt(25).OpenTeams();
        Assert.True(player.Sees("JoinTeamTab"));

        // A slow server keeps the next start's sign-in under way while the tab opens.
        player.Restart().Options = player.Options with { Latency = 3 };
        player.Start().Tap("TeamTab").Until("TeamSigningIn");
        player.Until("JoinTeamTab");
        Assert.False(player.Wait(3).Covered());
    }

    private static Player OpenEdit(Player admin) =>
        admin.Tap("MyTeamTeamTab").Wait(1).Tap("TeamDetailsButton").Until("EditTeamButton").Wait(0.5)
            .Tap("EditTeamButton").Until("SaveTeamButton").Wait(0.5);

    /// <summary>Takes the server away for one step, which must leave nothing in the way, and waits until the game has it back.</summary>
    private void Cut(Player player, Action step)
    {
        _server.Stop();
        step();
        player.Wait(3);
        Assert.False(player.Covered());
        if (player.Sees("SocialNotice"))
        {
            // A failure may be told, as long as one press puts it away.
            player.Tap("SocialNoticeButton").Wait(0.5);
        }

        player.Dismiss();
        _server.Start();
        player.UntilOnline(true).Wait(2);
        Assert.False(player.Covered());
    }
}
