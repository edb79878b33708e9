namespace Pebblix.Journeys;

/// <summary>How a level ends, and that it ends once whatever the pointer does.</summary>
public sealed class LevelEndJourneys : BoardJourney
{
    private static readonly string[] BoosterButtons = ["HammerButton", "BroomButton", "ShuffleButton", "FanButton"];

    private bool IsOver => Player.Get<bool>(Manager + ".isGameOver");

    [Fact]
    public void The_last_move_wins_although_its_dots_are_still_flying_when_the_refill_ends()
    {
        // How long a flight takes is a matter of chance.
        for (var attempt = 0; attempt < 6; attempt++)
        {
            Deal(moves: 1, anyColor: 11).Tap("FanButton").Link("0,5").Settle();
            Assert.Equal(Level + 1, CurrentLevel);

            Deal(moves: 1, anyColor: 3, donuts: 1).Link(GreenRow).Settle();
            Assert.Equal(Level + 1, CurrentLevel);
            Player.Call(Store + "._userData.IncreaseBooster", "Fan", 1);
        }
    }

    [Fact]
    public void The_moves_left_at_a_win_become_stars()
    {
        Deal(moves: 5, anyColor: 3).Link(GreenRow).Settle().Wait(1.5);

        Assert.Equal((0, 4), (Player.Board().Moves, Player.Get<int>(Manager + ".GameUIManager.starEarned")));
    }

    [Fact]
    public void A_shuffle_just_after_the_last_move_does_not_keep_the_level_from_ending()
    {
        Deal(moves: 1).Link("0,5 2,5").Wait(1).Tap("ShuffleButton");
        Assert.True(Player.Get<bool>(Manager + ".isAction"));

        Player.Settle();

        Assert.Equal((true, Level), (IsOver, CurrentLevel));
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_rocket_deals_a_clean_board()
    {
        var first = Deal().Board();

        var second = Player.Link(RedSnake).Wait(1.4).Call(Manager + ".restartGame").Wait(4).Board();

        Assert.Equal(first.Cells, second.Cells);
        Assert.Equal((0, Moves, false), (Cleared, second.Moves, second.Busy));
    }

    [Fact]
    public void The_endless_board_is_played_without_moves_and_never_ends()
    {
        Deal().Set(Manager + ".CurrentLevelDesign.gameMode", "EndLess").Set(Manager + ".moveCount", 0);

        Player.Link("0,5 2,5").Settle();

        Assert.Equal((3, false), (Cleared, IsOver));
    }

    [Fact]
    public void The_down_arrow_gives_no_stars()
    {
        Deal().Do("key Down").Wait(2);

        Assert.Equal(0, Player.Get<int>(Manager + ".GameUIManager.starEarned"));
    }

    [Theory]
    [InlineData(1, 90)]
    [InlineData(2, 130)]
    [InlineData(3, 170)]
    [InlineData(4, Plenty)]
    public void Under_random_input_a_settled_board_is_full_and_the_level_ends_once(int seed, int anyColor)
    {
        var random = new Random(seed);
        foreach (var booster in BoosterButtons)
        {
            Player.Call(Store + "._userData.IncreaseBooster", booster[..^"Button".Length], 100);
        }

        string[] tiles = ["a a a D b b", "a a a . b b", "a a a . b b", "c c D . . .", "c c . d d d", ". . . d d d"];
        Deal(tiles, moves: 12, anyColor, donuts: 3).Events();
        for (var turn = 0; !IsOver; turn++)
        {
            Assert.InRange(turn, 0, 3000);
            Act(random);
            if (random.Next(8) == 0 && Player.Settle().Board() is var board)
            {
                AssertFull(board);
                Assert.Equal(board.Cells.Length, CountOf("GameUIManager.Parts.Board.Pieces.Children"));
            }
        }

        var won = Player.Wait(8).Board().Goals.All(goal => goal.Count <= 0);
        Assert.Equal(won ? Level + 1 : Level, CurrentLevel);
        Assert.Equal(won ? 1 : 0, Player.Get<int>("Config.countLevel"));
        Assert.NotEqual(won, Player.Sees("ContinuePopup"));
    }

    /// <summary>A walk over dots of one colour that may double back or close a loop, a tap anywhere, or a booster.</summary>
    private void Act(Random random)
    {
        var cells = Player.Board().Cells;
        List<BoardState.Piece> walk = [cells[random.Next(cells.Length)]];
        for (var steps = random.Next(16); steps > 0; steps--)
        {
            var last = walk[^1];
            var near = cells.Where(piece => piece.Id == last.Id && Math.Abs(piece.X - last.X) <= 1 && Math.Abs(piece.Y - last.Y) <= 1);
            walk.Add(near.OrderBy(piece => random.Next(4) + (walk.Contains(piece) ? 3 : 0)).First());
        }

        if (random.Next(10) == 0)
        {
            Player.Tap(BoosterButtons[random.Next(BoosterButtons.Length)]);
        }

        Player.Link(string.Join(' ', walk.Select(piece => $"{piece.X},{piece.Y}"))).Wait(random.Next(20) / 60.0);
    }
}
