/*
 * Collects one weekly object in a level, then tries to give up, first from the settings and then
 * from the continue popup. Each way must show the warning first, and each must lead back into the
 * level when asked. CollectAnObject has to run first, because it also launches the game and enters
 * the level.
 */
namespace Pebblix.Journeys;

/// <summary>Giving up a level in which weekly objects were collected.</summary>
public sealed class WeeklyWarningJourneys : IDisposable
{
    private const string Pieces = "PebblixManager.Ins.Pieces";
    private const string Warning = "WeeklyWarning";

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Both_ways_of_giving_up_ask_first_and_can_be_taken_back()
    {
        CollectAnObject();

        Pause().Tap("QuitButton").Wait(1);
        Assert.True(_player.Sees(Warning));
        _player.Tap("ContinueButton").Wait(1);
        // The exit popup alone does not warn; the warning belongs to the quit button in it.
        Assert.False(Pause().Sees(Warning));
        _player.Tap("Close").Wait(1);

        var moves = _player.Board().Moves;
        RunOut().Tap("Close").Wait(1);
        Assert.True(_player.Sees(Warning));
        // Playing on from the warning gives the 5 moves of a continue on top of those left, as the
        // cheat opens the popup without using up moves.
        Assert.Equal(moves + 5, _player.Tap("PlayOnButton").Wait(2).Board().Moves);

        // The first Close brings up the warning in place of the lose popup, and the second one
        // gives up.
        Assert.False(RunOut().Tap("Close").Wait(1).Sees("LosePopup"));
        Assert.True(_player.Tap("Close").Wait(1).Sees("LosePopup"));
    }

    private Player Pause() => _player.Tap("LevelSettingsButton").Wait(1).Tap("ExitButton").Wait(1);

    private Player RunOut() => _player.Call("PebblixManager.Ins.cheatContinue").Until("ContinuePopup").Wait(1);

    private void CollectAnObject()
    {
        // The level is set while the game is still loading, before Start takes it to the map.
        _player.Until("LoadingBar").Set("Pebblix.SaveGameManager.Ins._userData.currentLevel", 13).Start();
        _player.Wait(3).Dismiss().Wait(3).Dismiss().Tap("HomePlayButton").Wait(1).Tap("PlayButton").Wait(3).Dismiss();
        // Looks for the first piece that carries an object; First throws if the level dealt none.
        var carrier = Enumerable.Range(0, _player.Board().Cells.Length).Select(i => $"{Pieces}[{i}]")
            .First(piece => _player.Get<object?>(piece + ".collectObject") is not null);
        // With the hammer chosen, a link of a single cell strikes that piece and collects its
        // object.
        _player.Tap("HammerButton").Link($"{_player.Get<int>(carrier + ".x")},{_player.Get<int>(carrier + ".y")}").Settle().Wait(3);
    }
}
