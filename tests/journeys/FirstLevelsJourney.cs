/*
 * Plays from the first start to level 22 by taps and links, and checks the balances, the saved
 * state and the lessons on the way. StartLevel gets from the home screen into a level, FinishLevel
 * notes the teaching clips on show and lets autoplay end the level, and PlayUntil repeats the pair
 * until the saved level is reached. WasteMoves does the opposite of autoplay and runs a level out
 * of moves on purpose. The steps of the test build on one another, so its balances hold only in
 * this order.
 */
namespace Pebblix.Journeys;

/// <summary>The game as a new player meets it, by pointer alone.</summary>
public sealed class FirstLevelsJourney : IDisposable
{
    private const string Store = "Pebblix.SaveGameManager.Ins";
    /// <summary>
    /// Bounds one call of PlayUntil, so that a level which is never won ends in a failure and not
    /// in an endless loop.
    /// </summary>
    private const int MostAttempts = 60;

    private static readonly string[] Clips = ["MatchClip", "BombClip", "RocketClip", "CollectibleClip"];

    private readonly Player _player = new();
    /// <summary>
    /// A clip may be noted more than once, as when a lost level is played again, hence the Distinct
    /// before comparing.
    /// </summary>
    private readonly List<string> _lessons = [];

    private int Level => _player.Get<int>(Store + "._userData.currentLevel");

    private int Lives => _player.Ask<int>($"call {Store}.GetHeart");

    private int Coins => _player.Ask<int>($"call {Store}._userData.GetCoin");

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_new_player_wins_loses_comes_back_and_learns_everything_by_level_21()
    {
        _player.Start();
        FinishLevel();
        Assert.Equal((2, 5), (Level, Lives));
        PlayUntil(4);

        var coins = Coins;
        StartLevel();
        WasteMoves().Tap("PlayOnButton").Wait(2);
        // Playing on costs 100 coins and brings 5 moves, which the next WasteMoves uses up again.
        Assert.Equal((5, coins - 100), (_player.Board().Moves, Coins));
        WasteMoves().Tap("Close").Until("LosePopup").Wait(1).Tap("RestartButton").Wait(2);
        // One life went with the start of the level and one with its restart, which leaves 3 of 5.
        Assert.Equal(3, Lives);

        _player.Tap("LevelSettingsButton").Wait(1).Tap("MusicSwitch").Tap("ExitButton").Until("You will lose a life!").Wait(1);
        _player.Tap("QuitButton").Until("LosePopup").Wait(1).Tap("Close").Until("HomePlayButton");

        _player.Restart(secondsAway: 60).Start().Wait(2).Dismiss();
        Assert.Equal((4, 3, coins - 100, false), (Level, Lives, Coins, _player.Ask<bool>($"call {Store}.getMusic")));

        PlayUntil(22);

        // Distinct keeps the order of first sight, so the clips must also have come in this order.
        Assert.Equal(Clips, _lessons.Distinct());
        Assert.Equal([2, 5, 10, 20], _player.Ask<int[]>($"call {Store}.getLevelTutorial"));
        Assert.InRange(_player.Get<int>(Store + "._userData.piggyCoin"), 600, 1000);
        Assert.Empty(_player.Ask<string[]>("errors"));
    }

    private void PlayUntil(int level)
    {
        for (var attempt = 0; Level < level; attempt++)
        {
            Assert.InRange(attempt, 0, MostAttempts);
            StartLevel();
            FinishLevel();
        }
    }

    // A lucky chest is offered in place of the goals, and what opens by itself may take the first press.
    private void StartLevel()
    {
        for (var presses = 0; !_player.Sees("GoalsPopup"); presses++)
        {
            Assert.InRange(presses, 0, 5);
            // With no life left the clock jumps ahead by the time that one heart takes to return.
            // Otherwise it is moved by 0.
            _player.Clock(Lives == 0 ? SaveGameManager.NextHeartSeconds : 0).Wait(3).Dismiss().Wait(2).Dismiss().Tap("HomePlayButton").Wait(1);
        }

        _player.Tap("PlayButton").Wait(1);
    }

    private void FinishLevel()
    {
        // Looks before autoplay starts, since the clips are gone once the level is over.
        _lessons.AddRange(Clips.Where(_player.Wait(1).Sees));
        _player.Do("autoplay").Dismiss().Until("HomePlayButton");
    }

    /// <summary>Links the shortest chains there are, sparing the goals' colours where it can, until the moves have run out.</summary>
    private Player WasteMoves()
    {
        // The board is read again after each chain, because a link changes both the pieces and the
        // moves.
        for (var board = _player.Settle().Board(); board.Moves > 0; board = _player.Settle().Board())
        {
            // Tries each cell as the middle of a chain with the first two pieces that link to it.
            // A chain costs 1 divided by what its goal still needs: 0.05 with 20 to go, 0.5 with 2
            // to go, and 0 for a piece that is no open goal. The cheapest chain delays winning the
            // longest.
            var chain = board.Cells
                .Select(middle => board.Cells.Where(piece => piece != middle && piece.Links(middle)).Take(2).Append(middle).ToArray())
                .Where(found => found.Length == 3)
                .MinBy(found => board.Goals.Sum(goal => goal.Id == found[0].Id && goal.Count > 0 ? 1.0 / goal.Count : 0))!;
            // The middle was appended last, so the order 0, 2, 1 puts it between its two
            // neighbours, as the pointer has to travel.
            _player.Link(string.Join(' ', ((int[])[0, 2, 1]).Select(i => $"{chain[i].X},{chain[i].Y}")));
        }

        return _player.Until("ContinuePopup").Wait(1);
    }
}
