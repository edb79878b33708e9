/*
 * Draws strokes over dealt boards and checks what is cleared once the board settles. A stroke is a
 * list of column,row cells, with row 0 at the bottom, and the pointer crosses the cells between
 * two of them. Most checks compare Cleared, which the base class derives from the any-colour goal,
 * with the dots linked plus those that a bomb or rocket takes.
 */
namespace Pebblix.Journeys;

/// <summary>Linking dots, and what a released chain sets off.</summary>
public sealed class ChainJourneys : BoardJourney
{
    [Fact]
    public void A_stroke_links_neighbours_of_one_colour_and_steps_back_over_them()
    {
        (string Stroke, int Cleared)[] strokes =
        [
            ("0,5 1,5", 0),
            ("0,5 1,5 2,5", 3),
            ("3,5 4,5 5,4", 3),
            ("0,5 5,5", 6),
            ("0,5 1,5 2,5 3,5 2,5", 3),
            ("0,5 1,5 2,5 1,5", 0),
            ("0,5 1,5 1,4 1,3", 0),
            ("2,3 2,4 2,5 3,5", 0),
            ("3,1 3,0 2,0", 0),
            (OrangeLoop + " 1,1", 4),
        ];
        // Two dots clear nothing and cost no move. Stepping back from a fourth dot leaves 3, from
        // a third leaves 2 and so 0. The orange loop drawn on past its closing dot clears its own
        // 4 and leaves no bomb, which would have taken 5 more.
        foreach (var (stroke, cleared) in strokes)
        {
            var board = Deal().Link(stroke).Settle().Board();

            Assert.Equal((stroke, cleared, cleared > 0 ? Moves - 1 : Moves), (stroke, Cleared, board.Moves));
            AssertFull(board);
        }
    }

    [Fact]
    public void Pieces_fall_in_their_order_and_other_columns_stay()
    {
        var before = Deal().Board();

        var after = Player.Link("1,1 1,2 0,2").Settle().Board();

        // Column 1 loses rows 1 and 2, so what stood in rows 3 to 5 must stand in rows 1 to 3, in
        // the same order.
        Assert.Equal([before.IdAt(1, 3), before.IdAt(1, 4), before.IdAt(1, 5)], [after.IdAt(1, 1), after.IdAt(1, 2), after.IdAt(1, 3)]);
        Assert.Equal(before.Cells.Where(piece => piece.X > 1), after.Cells.Where(piece => piece.X > 1));
    }

    [Fact]
    public void Long_chains_earn_praise_and_stars()
    {
        Deal().Link("0,5 4,5").Until("Good!", 1).Settle().Wait(1);
        Assert.Equal(1, Player.Get<int>(Manager + ".GameUIManager.starEarned"));

        // Eight dots, six along the top and two down the side. The stars start again with the
        // deal, or this would read 3.
        Deal().Link("0,5 5,5 5,3").Until("Fantastic!", 1).Settle().Wait(1);
        Assert.Equal(2, Player.Get<int>(Manager + ".GameUIManager.starEarned"));
    }

    [Fact]
    public void A_loop_leaves_a_bomb_and_nine_dots_a_rocket_where_the_level_allows_them()
    {
        // The bomb stands at the edge, with five neighbours; the rocket crosses ten cells.
        (string Stroke, bool Allowed, int Cleared)[] moves =
            [(OrangeLoop, true, 4 + 5), (OrangeLoop, false, 4), (RedSnake, true, 10 + 10), (RedSnake, false, 10)];
        foreach (var (stroke, allowed, cleared) in moves)
        {
            var board = Deal(specials: allowed).Link(stroke).Settle().Board();

            Assert.Equal((stroke, cleared, Moves - 1), (stroke, Cleared, board.Moves));
            AssertFull(board);
        }
    }

    [Fact]
    public void A_loop_of_ten_dots_leaves_a_rocket_that_fires_where_it_has_fallen()
    {
        Deal(["G B O P G", "B O P G B", "R R R R R", "R R R R R", "G B O P G"]).Sounds();

        var falling = Player.Link("0,1 4,1 4,2 0,2 0,1").Wait(1).Board();

        // Ids from 10 up are pieces other than coloured dots, and this layout has none of its own,
        // so the single match is the rocket.
        Assert.Equal((0, 1), falling.Cells.Where(piece => piece.Id >= 10).Select(piece => (piece.X, piece.Y)).Single());
        Assert.Contains("Fireball", Player.Settle().Sounds());
        // Row 1 and column 0 of this 5 by 5 board share a cell and so hold 9; without the rocket
        // itself that makes 8.
        Assert.Equal(10 + 8, Cleared);
    }

    [Fact]
    public void Stray_taps_during_a_rocket_neither_free_the_board_nor_take_a_breaking_dot()
    {
        Deal().Link(RedSnake).Do("hold 4,3");
        Assert.Equal(0, CountOf("Chain"));

        Player.Do("release").Link(GreenRow).Link("0,0").Link(OrangeLoop);

        // The rocket must still hold the board after the strokes. Had one of them been accepted,
        // the count or the moves below would be off.
        Assert.True(Player.Get<bool>(Manager + ".isAction"));
        AssertFull(Player.Settle().Board());
        Assert.Equal((10 + 10, Moves - 1), (Cleared, Player.Board().Moves));
    }

    [Fact]
    public void A_donut_is_collected_on_the_bottom_row()
    {
        // The donut rests on the middle of the green row, so clearing that row drops it to the
        // bottom, where it is collected.
        var board = Deal(donuts: 1).Link(GreenRow).Settle().Board();

        Assert.Contains(new BoardState.Goal(10, 0), board.Goals);
        Assert.DoesNotContain(board.Cells, piece => piece.Id == 10);
        AssertFull(board);
    }

    [Fact]
    public void An_idle_player_gets_a_hint_until_they_touch_the_board_unless_hints_are_off()
    {
        Deal().Link("0,0").Wait(4.5);
        Assert.Equal(0, CountOf("m_listHint"));

        Player.Wait(1);
        // The hint comes between 4.5 and 5.5 seconds of idling. It marks a chain, so at least 3
        // dots and at most the 11 red ones.
        Assert.InRange(CountOf("m_listHint"), 3, 11);

        Player.Link("0,0").Call(Store + ".setHint", false).Wait(6);
        Assert.Equal(0, CountOf("m_listHint"));
    }

    [Fact]
    public void A_board_without_a_chain_is_dealt_anew_and_drops_the_dot_that_is_held()
    {
        // One row of three is a chain only by chance; the cakes cannot fall, so they must come back as cakes.
        Deal(["R R R", "C C C", "G B O"]).Link("0,2 2,2").Do("hold 0,0").Sounds();

        var board = Player.Settle().Board();

        Assert.Contains("Magic_Wand", Player.Sounds());
        Assert.Equal(0, CountOf("Chain"));
        Assert.Equal([11, 11, 11], board.Cells.Where(piece => piece.Y == 1).Select(piece => piece.Id));
        // The new deal must itself offer a chain, or the board would be stuck again.
        Assert.False(Player.Ask<bool>($"call {Manager}.CheckNoAvailableMove"));
        AssertFull(board);
    }
}
