namespace Pebblix.Journeys;

/// <summary>Drawing lines on the bonus board.</summary>
public sealed class BonusLineJourneys : BonusJourney
{
    private int Stars => Player.Get<int>("LevelInPlay.Stars");

    [Fact]
    public void Every_built_in_level_is_solved_by_its_routes_without_a_wasted_move()
    {
        Player.ArriveAt(7).Call(Store + ".setBuyRemoveAds");

        Assert.All(Enumerable.Range(1, 30), level =>
        {
            var lines = Player.Do($"bonus {level}").Board().Cells.Length / 2;
            Assert.Equal(("won", lines), (Player.Autoplay(), Player.Ask<int>($"call {Host}.instance.GetTotalMovesCount")));
        });
    }

    [Fact]
    public void Only_a_connection_or_a_collision_costs_a_move_and_undoing_gives_none_back()
    {
        (string What, string Stroke, int Cost, int OpenLines)[] strokes =
        [
            ("from no ball", "1,1 0,0 4,0", 0, 3),
            ("back over itself and let go", "0,0 3,0 1,0", 0, 3),
            ("into a stone and on to its partner", IntoTheStone, 1, 3),
            ("over two other balls", "0,4 0,0", 1, 3),
            ("to its partner and on over others", "0,0 4,0 4,4", 1, 2),
            ("over a finished line", "0,2 1,1 2,0 3,1 4,2", 1, 2),
            ("on a connected ball", "4,0", 0, 3),
            ("where that line was", "0,2 1,1 2,0 3,1 4,2", 1, 2),
        ];
        Begin(moves: 20);

        Assert.All(strokes, stroke =>
        {
            var before = Moves;
            Player.Link(stroke.Stroke).Wait(1);
            Assert.Equal((stroke.Cost, stroke.OpenLines, 3 - stroke.OpenLines), (before - Moves, OpenLines, Stars));
        });
    }

    [Fact]
    public void A_flick_jumps_over_neither_a_stone_nor_a_coin()
    {
        void FlickRight(string ball)
        {
            var y = Player.Do("hold " + ball).Get<float>("Pebblix.Engine.Input.Position.Y");
            Player.Call("Pebblix.Engine.Input.QueueMove", new { X = 530, Y = y }).Wait(0.02).Do("release").Wait(2);
        }

        Begin();

        FlickRight("0,2");
        Assert.Equal((5, 3), (Moves, OpenLines));

        FlickRight("0,4");
        Assert.Equal((4, 2, StartCoins + 2 * CoinWorth), (Moves, OpenLines, Coins));
    }

    [Fact]
    public void No_line_is_drawn_through_a_popup_or_carried_over_a_restart()
    {
        Begin().Call("ContinuePopup.showPopupShop").Wait(1).Link(Green).Call("PopupController.instance.ClosePopup", "Shop").Wait(1);
        Player.Tap("LevelSettingsButton").Wait(1).Link(Green).Dismiss();
        Assert.Equal(6, Moves);

        Player.Do("hold 0,2 1,2").Call("PebblixManager.Ins.restartGame").Call("Pebblix.Engine.Input.QueueMove", new { X = 0, Y = 0 });
        Assert.Equal(6, Player.Wait(0.1).Do("release").Board().Moves);

        Assert.Equal(5, Player.Link(Green).Board().Moves);
    }
}
