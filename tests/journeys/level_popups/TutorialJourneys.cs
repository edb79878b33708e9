/*
 * Opens tutorials over levels and checks when they appear, what they take and what they leave
 * behind. The player is launched for each test by the field below and closed by Dispose. Levels
 * are loaded by the driver's level command, and some taps go to fixed screen points because they
 * must hit whatever lies there.
 */
namespace Pebblix.Journeys;

/// <summary>The tutorials that open over a level.</summary>
public sealed class TutorialJourneys : IDisposable
{
    private const string Record = "Pebblix.SaveGameManager.Ins._userData";

    private readonly Player _player = new Player().Start().Wait(2);

    private int Hammers => _player.Ask<int>($"call {Record}.GetBoosterQuan Hammer");

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_booster_tutorial_waits_for_its_spotlight_ends_with_the_booster_and_is_not_repeated()
    {
        var before = Hammers;
        // Half a second in, the same two taps that later use the hammer must do nothing.
        _player.Do("level 2").Until("TutorialBoosterPopup").Wait(0.5).Do("tap 140 1650").Do("tap 470 1080");
        Assert.Equal(before, Hammers);

        _player.Wait(1).Do("tap 140 1650").Wait(1).Do("tap 470 1080").Wait(3);
        Assert.Equal((before - 1, false), (Hammers, _player.Sees("TutorialBoosterPopup")));

        Assert.False(_player.Do("level 2").Wait(3).Sees("TutorialBoosterPopup"));
    }

    [Theory]
    [InlineData(2, "Hammer")]
    [InlineData(5, "Broom")]
    [InlineData(10, "Shuffle")]
    [InlineData(20, "Fan")]
    public void A_booster_that_is_out_of_stock_is_not_taught(int level, string booster)
    {
        // The stock must be empty before the level loads, since that is when the tutorial would
        // open.
        _player.Call(Record + ".ForceUpdateBooster", booster, 0).Do($"level {level}").Wait(3);

        Assert.False(_player.Sees("TutorialBoosterPopup"));
        // The settings opening within a second shows that no unseen tutorial holds the pointer.
        _player.Dismiss().Tap("LevelSettingsButton").Until("GamePlaySettingPopup", 1);
    }

    [Fact]
    public void Every_clip_loops_without_piling_up_objects()
    {
        foreach (var tutorial in (string[])["match", "bomb", "rocket", "bonusLevel", "collectible"])
        {
            _player.Call("PopupController.instance.LoadPopupTutorial", "Tutorial", tutorial).Wait(1);
            // Counted afresh for each clip once it is open, so what earlier clips added does not
            // matter. After 120 seconds of looping the count may differ by 40 either way.
            var nodes = CountNodes();

            _player.Wait(120);

            Assert.InRange(CountNodes(), nodes - 40, nodes + 40);
        }

        int CountNodes() => _player.Ask("perf 1").GetProperty("nodes").GetInt32();
    }
}
