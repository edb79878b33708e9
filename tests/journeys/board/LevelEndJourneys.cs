/*
 * Brings levels to their end by a win, by running out of moves or by giving up, and disturbs that
 * end with strokes, taps and restarts. A win shows as CurrentLevel one above Level, and a loss as
 * the same number. Timing carries these tests: a Wait after a stroke picks the moment at which the
 * next input arrives, while Settle lets the board come to rest before anything is compared. The
 * last test does the same with random play, through Act and Link.
 */
namespace Pebblix.Journeys;

/// <summary>How a level ends, and that it ends once whatever the pointer does.</summary>
public sealed class LevelEndJourneys : BoardJourney
{
    private static readonly string[] BoosterButtons = ["HammerButton", "BroomButton", "ShuffleButton", "FanButton"];

    private bool IsOver => Player.Get<bool>(Manager + ".isGameOver");

    [Fact]
    public void A_last_move_that_meets_the_goal_wins_however_closely_it_follows_the_one_before()
    {
        // The first move is due to be judged somewhere in this span.
        for (var frames = 0; frames <= 30; frames += 3)
        {
            // Each chain brings 3 of the 6 dots needed. The second is held before the first is
            // judged and released 0.9 to 1.4 seconds after it, so a verdict on the first alone
            // would wrongly end the level.
            Deal(moves: 2, anyColor: 6).Link("0,5 2,5").Wait(0.9).Do("hold 5,5 5,3").Wait(frames / 60.0).Do("release").Settle();

            Assert.Equal((frames, Level + 1), (frames, CurrentLevel));
        }
    }

    [Fact]
    public void The_moves_left_at_a_win_become_stars()
    {
        Deal(moves: 5, anyColor: 3).Link(GreenRow).Settle().Wait(1.5);

        // One of 5 moves is spent; the other 4 turn into 4 stars and the counter runs down to 0.
        Assert.Equal((0, 4), (Player.Board().Moves, Player.Get<int>(Manager + ".GameUIManager.starEarned")));
    }

    [Fact]
    public void A_shuffle_just_after_the_last_move_does_not_keep_the_level_from_ending()
    {
        Deal(moves: 1).Link("0,5 2,5").Wait(1).Tap("ShuffleButton");
        // Makes sure that the shuffle is really under way when the level is due to end.
        Assert.True(Player.Get<bool>(Manager + ".isAction"));

        Player.Settle();

        Assert.Equal((true, Level), (IsOver, CurrentLevel));
    }

    [Fact]
    public void A_level_given_up_during_its_winning_move_stays_lost()
    {
        // The three green dots meet the goal, but the settings are opened before the win is judged
        // and stay open for four seconds.
        Deal(anyColor: 3).Link(GreenRow).Tap("LevelSettingsButton").Wait(4);

        Player.Tap("ExitButton").Wait(1).Tap("QuitButton").Until("LosePopup").Wait(4);

        Assert.Equal(Level, CurrentLevel);
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_rocket_deals_a_clean_board()
    {
        var first = Deal().Board();

        var second = Player.Link(RedSnake).Wait(1.4).Call(Manager + ".restartGame").Wait(4).Board();

        // The restart comes while the rocket's dots are still flying. None of them may land on the
        // new goal or leave a gap in the new board.
        Assert.Equal(first.Cells, second.Cells);
        Assert.Equal((0, Moves, false), (Cleared, second.Moves, second.Busy));
    }

    [Fact]
    public void The_endless_board_is_played_without_moves_and_never_ends()
    {
        Player.Do("level 4").Call(Manager + ".GameUIManager.BackToHome").Wait(3).Dismiss().Tap("EndlessButton").Settle();

        var cells = Player.Board().Cells;
        // This board is not dealt from a fixed layout, so a chain has to be searched for: a piece
        // with two others that link to it. The middle one is appended last, and the stroke below
        // puts it back between its neighbours.
        var line = cells
            .Select(middle => cells.Where(piece => piece != middle && piece.Links(middle)).Take(2).Append(middle).ToArray())
            .First(found => found.Length == 3);
        Link([line[0], line[2], line[1]]).Settle();

        Assert.Equal((1, 0, false), (Player.Get<int>(Manager + ".TotalMoveCount"), Player.Board().Moves, IsOver));
    }

    [Fact]
    public void The_down_arrow_gives_no_stars()
    {
        Deal().Do("key Down").Wait(2);

        Assert.Equal(0, Player.Get<int>(Manager + ".GameUIManager.starEarned"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void Under_random_input_a_settled_board_is_full_and_the_level_ends_once(int seed, bool winnable)
    {
        var random = new Random(seed);
        foreach (var booster in BoosterButtons)
        {
            // Cuts the ending off the button's name, HammerButton to Hammer, and stocks enough for
            // a long random run.
            Player.Call(Store + "._userData.IncreaseBooster", booster[..^"Button".Length], 100);
        }

        string[] tiles = ["a a a D b b", "a a a . b b", "a a a . b b", "c c D . . .", "c c . d d d", ". . . d d d"];
        // Winnable means 500 moves for 100 dots. The other case has 12 moves for 500 dots, so it
        // has to run out.
        Deal(tiles, moves: winnable ? Plenty : 12, anyColor: winnable ? 100 : Plenty, donuts: 3);
        for (var turn = 0; !IsOver; turn++)
        {
            // Stops a level that does not end from looping for ever.
            Assert.InRange(turn, 0, 3000);
            Act(random);
            // About one turn in eight lets the board settle and checks it; the other turns go on
            // while pieces may still be moving. The pattern matches whenever it is reached and
            // merely names the board.
            if (random.Next(8) == 0 && Player.Settle().Board() is var board)
            {
                AssertFull(board);
                // As many drawn pieces as cells: none was left behind on the screen.
                Assert.Equal(board.Cells.Length, CountOf("GameUIManager.Parts.Board.Pieces.Children"));
            }
        }

        // The pointer goes on through the celebration, in which each move left takes a fifth of a second.
        Player.Link(GreenRow).Link(RedSnake).Wait(winnable ? Plenty / 5 + 5 : 5);
        Assert.Equal(winnable, Player.Board().Goals.All(goal => goal.Count <= 0));
        Assert.Equal(winnable ? (Level + 1, 1) : (Level, 0), (CurrentLevel, Player.Get<int>("Config.countLevel")));
        Assert.Equal(winnable ? 0 : 1, Player.Events().Count(logged => logged.Name == "Out_of_move"));
        Assert.Equal((winnable, !winnable), (Player.Sees("WinPopupNoPiggyBank"), Player.Sees("ContinuePopup")));
    }

    private Player Link(IEnumerable<BoardState.Piece> pieces) =>
        Player.Link(string.Join(' ', pieces.Select(piece => $"{piece.X},{piece.Y}")));

    /// <summary>A walk over dots of one colour that may double back or close a loop, a tap anywhere, or a booster.</summary>
    private void Act(Random random)
    {
        var cells = Player.Board().Cells;
        List<BoardState.Piece> walk = [cells[random.Next(cells.Length)]];
        for (var steps = random.Next(16); steps > 0; steps--)
        {
            var near = cells.Where(piece => piece.Links(walk[^1]));
            // New dots draw 0 to 3 and dots already walked 3 to 6, so the walk tends to move on
            // but can still turn back or close a loop.
            walk.Add(near.OrderBy(piece => random.Next(4) + (walk.Contains(piece) ? 3 : 0)).First());
        }

        if (random.Next(10) == 0)
        {
            Player.Tap(BoosterButtons[random.Next(BoosterButtons.Length)]);
        }

        Link(walk).Wait(random.Next(20) / 60.0);
    }
}
