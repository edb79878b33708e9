/*
 * Checks when a linked player's level reaches the cloud, and that it comes back from there when
 * the local record is broken. What the cloud holds is seen from outside, by restarting a second
 * device linked to the same login and reading its level. ComeHomeAt stands in for play: it sets
 * the level and opens the home screen.
 */
namespace Pebblix.Journeys;

/// <summary>The home screen brings the cloud copy of a linked player's progress up to date as the levels go by.</summary>
public sealed class CloudSyncJourneys : IDisposable
{
    private const string Home = "HomeUIManager.I";

    private readonly SharedServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Coming_home_ten_levels_after_the_last_sync_pushes_the_progress_and_nine_do_not()
    {
        using var other = _server.Join().ArriveAt(12);
        other.OpenAccount().EnterLogin("DotFan", "LoginCreate").Until("Log out").Wait(2);

        using var player = _server.Join().ArriveAt(12).OpenAccount();
        player.EnterLogin("DotFan", "LoginSubmit").Until("SwitchAccount").Wait(1).Tap("ConfirmYes").Wait(2).Dismiss();

        // The last sync was at 12, so 21 is nine levels on and 22 is ten. The visit at 21 must not
        // count as a sync, or 22 would be only one level on.
        ComeHomeAt(player, 21);
        Assert.Equal(12, other.Restart().Start().Wait(2).Level());

        ComeHomeAt(player, 22);
        Assert.Equal(22, other.Restart().Start().Wait(2).Level());
    }

    [Fact]
    public void A_record_that_cannot_be_read_is_told_and_the_sign_in_brings_the_progress_back_from_the_cloud()
    {
        using var player = _server.Join().ArriveAt(12);
        player.OpenAccount().EnterLogin("DotFan", "LoginCreate").Until("Log out").Wait(2).Restart();
        // JSON cut off in the middle of a name, written while the game is down so that the next
        // start has to read it.
        File.WriteAllText(Path.Combine(player.DataFolder, "UserData.txt"), "{\"Ty");

        player.Start();
        Assert.Contains(player.Ui(), item => item.Text?.Contains("kept as UserData.txt.damaged", StringComparison.Ordinal) == true);
        Assert.Contains(File.ReadLines(Path.Combine(player.DataFolder, "faults.log")), line => line.Contains("UserData.txt.damaged", StringComparison.Ordinal));

        Assert.Equal(12, player.Wait(3).Level());
        // No wait this time: the level must already be in the device's own record again.
        Assert.Equal(12, player.Restart().Start().Level());
    }

    private static void ComeHomeAt(Player player, int level) =>
        player.Set(AccountSteps.Record + ".currentLevel", level).Call(Home + ".OpenHomeUI").Wait(2);
}
