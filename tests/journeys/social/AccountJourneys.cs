/*
 * Drives whole games against one shared server to check what a saved profile, a linked login and a
 * deletion leave on each device. xUnit builds a new instance of the class for each test, so every
 * test begins with its own SharedServer. Players come from _server.Join, take the chained steps of
 * AccountSteps, and are disposed when the test method ends, before Dispose ends the server. After
 * stopping or starting the server under a running game, a test calls UntilOnline before the next
 * tap, because the game notices the change only after a while.
 */
using Pebblix.Services;
using Pebblix.SocialScreens;

namespace Pebblix.Journeys;

/// <summary>The profile, the cloud save and the account's end, on devices that share a server.</summary>
public sealed class AccountJourneys : IDisposable
{
    private readonly SharedServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_profile_is_kept_and_a_save_without_the_server_changes_nothing()
    {
        // Markup, accents, Japanese and an emoji must come back exactly as typed, so escaping or
        // cutting anywhere on the way would show.
        const string Name = "<b>Zoë</b> 日本語 😀";
        using var player = _server.Join().ArriveAt(5).OpenAccount();
        Assert.True(player.Sees("SocialSetupProfileDot"));

        _server.Stop();
        player.UntilOnline(false).Tap("SetProfileButton").FillProfile("Lost");
        Assert.True(player.Sees("Setup Profile") && player.Sees("SocialSetupProfileDot"));

        _server.Start();
        player.UntilOnline(true).Tap("SetProfileButton").FillProfile(Name, "FR");
        Assert.False(player.Sees("SocialSetupProfileDot"));

        // Read after a restart, the name comes from what was saved and not from the form just
        // filled in.
        Assert.Equal(Name, player.Restart().Start().ClearScreen().OpenAccount().TextOf("AccountName"));
        Assert.Equal("FR", player.Get<string>("SocialUser.Country"));
    }

    [Fact]
    public void Progress_linked_on_one_device_replaces_even_higher_progress_on_another_and_then_the_higher_level_wins()
    {
        // The coins mark this record: finding 777 on the second device shows that more than the
        // level moved.
        using var first = _server.Join().ArriveAt(12).Call(AccountSteps.Record + ".ForceUpdateCoin", 777);
        first.OpenAccount().EnterLogin("DotFan", "LoginCreate").Until("Log out").Wait(2);
        Assert.Equal("DotFan", first.Get<string>("SocialUser.DisplayName"));

        using var second = _server.Join().ArriveAt(15).OpenAccount();
        second.EnterLogin("DotFan", "LoginSubmit").Until("SwitchAccount").Wait(1);
        Assert.Equal("User: DotFan \nLevel: 12", second.TextOf("ConfirmBody"));
        // No keeps level 15 but ends the sign-in as failed, and the Yes after it only closes that
        // notice.
        second.Tap("ConfirmNo").Until("LoginFailed").Wait(1).Tap("ConfirmYes").Wait(1);
        Assert.Equal(15, second.Level());

        second.EnterLogin("DotFan", "LoginSubmit").Until("SwitchAccount").Wait(1).Tap("ConfirmYes").Wait(2);
        Assert.Equal((12, 777), (second.Level(), second.Ask<int>($"call {AccountSteps.Record}.GetCoin")));

        // The second device's start puts its 14 in the cloud, and the first one's start takes it,
        // being higher than its own 12.
        second.Set(AccountSteps.Record + ".currentLevel", 14).Restart().Start().Wait(2);
        Assert.Equal(14, first.Restart().Start().Wait(2).Level());

        // Logged out on this device, it no longer writes to the cloud.
        first.ClearScreen().OpenAccount().Tap("Log out").Set(AccountSteps.Record + ".currentLevel", 30).Restart().Start().Wait(2);
        // Level 30 would win over 14 had it reached the cloud, so 14 here shows that it did not.
        Assert.Equal(14, second.Restart().Start().Wait(2).Level());
    }

    [Fact]
    public void A_switch_that_loses_its_server_keeps_the_progress_and_works_when_the_server_is_back()
    {
        using var first = _server.Join().ArriveAt(12);
        first.OpenAccount().EnterLogin("DotFan", "LoginCreate").Until("Log out").Wait(2).Restart();
        using var second = _server.Join().ArriveAt(15).OpenAccount();
        second.EnterLogin("DotFan", "LoginSubmit").Until("SwitchAccount").Wait(1);

        _server.Stop();
        second.UntilOnline(false).Tap("ConfirmYes").Wait(2);
        Assert.Equal((15, false), (second.Level(), second.Sees("LOADING")));

        _server.Start();
        second.UntilOnline(true).Wait(4);
        // The wait leaves time for a late answer: a Yes given while offline must not be carried
        // out afterwards, so the switch is asked for again.
        Assert.Equal(15, second.Level());
        second.EnterLogin("DotFan", "LoginSubmit").Until("SwitchAccount").Wait(1).Tap("ConfirmYes").Wait(2);
        Assert.Equal(12, second.Level());
    }

    [Fact]
    public void A_sign_in_without_the_server_leaves_no_overlay_and_one_without_its_document_is_tried_again()
    {
        using var player = _server.Join().ArriveAt(5).OpenAccount();

        _server.Stop();
        player.UntilOnline(false).EnterLogin("DotFan", "LoginCreate").Wait(1).Tap("LoginCancel");
        player.Until("LoginFailed").Wait(1).Tap("ConfirmYes").Wait(1);
        Assert.False(player.Sees("LOADING"));

        _server.Start();
        player.UntilOnline(true).Call("UserManager.instance.SignOut").Wait(4);
        player.EnterLogin("DotFan", "LoginCreate").Until("Log out");
    }

    [Fact]
    public void A_game_started_while_its_server_is_away_says_so_then_signs_in_and_saves_progress_once_it_answers()
    {
        _server.Stop();
        using var player = _server.Join();
        // These are the steps of ArriveAt taken apart, since its ClearScreen could dismiss the
        // message before Until finds it.
        player.Set(AccountSteps.Record + ".currentLevel", 5).Start().Until(ServerReach.Told, 10);
        player.ClearScreen().OpenAccount();
        Assert.Equal(LoginPopup.Unreachable, player.TextOf("AccountName"));
        Assert.False(player.Get<bool>("LoginManager.IsLoggedIn"));

        _server.Start();
        player.UntilOnline(true).Wait(4);
        Assert.True(player.Get<bool>("LoginManager.IsLoggedIn"));
        Assert.False(player.Sees(LoginPopup.Unreachable));
        player.EnterLogin("DotFan", "LoginCreate").Until("Log out");
    }

    [Fact]
    public void Deleting_takes_two_answers_and_the_server_and_leaves_a_new_player()
    {
        using var player = _server.Join().ArriveAt(12);
        player.OpenAccount().EnterLogin("DotFan", "LoginCreate").Until("Log out").Wait(2);

        // Runs once without the server and once with it: the same answers must first change
        // nothing and then delete the account.
        void Delete()
        {
            player.Tap("DeleteAccountButton").Wait(1).Tap("ConfirmYes").Until("ConfirmWord").Wait(1);
            // Yes stays locked until the word is typed. Its case does not matter, as ConFirm is
            // enough for the second run to delete.
            Assert.False(player.Get<bool>("SocialServicesAdvanceManager.instance.Confirm.CurrentNode.YesButton.Interactable"));
            player.Tap("ConfirmWord").Type("ConFirm").Tap("ConfirmYes").Wait(2);
        }

        _server.Stop();
        player.UntilOnline(false);
        Delete();
        Assert.Equal((12, true), (player.Level(), player.Sees("Log out")));

        _server.Start();
        player.UntilOnline(true);
        Delete();
        Assert.Equal((1, true, ""), (player.Level(), player.Get<bool>("SocialUser.IsReady"), player.Get<string>("SocialUser.DisplayName")));

        // The identity is free again: another device links it instead of being offered the old progress.
        using var other = _server.Join().ArriveAt(7).OpenAccount();
        Assert.Equal(7, other.EnterLogin("DotFan", "LoginSubmit").Until("Log out").Level());
    }
}
