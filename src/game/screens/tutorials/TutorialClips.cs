/*
 * Scripts small demonstration moves as coroutines over a TutorialBoard and wraps each as a
 * Template through TutorialBoard.Clip. The fixed clips are built once, when the class initialises,
 * while Collecting makes its own from the sprite it is given. A script names cells by hand, so the
 * letters in a clip's rows and the cells in its script must be changed together.
 */
using System.Collections;
using Pebblix.Board;
using Pebblix.UiKit;

namespace Pebblix.Screens;

/// <summary>The clips of the tutorial popup.</summary>
public static class TutorialClips
{
    /// <summary>
    /// Cells are (x, y) with y counted from the bottom row, so Cell(1, 2) is the "r" in "prrgo".
    /// This field must stay above Match, whose initialiser reads it, because static initialisers
    /// run in textual order.
    /// </summary>
    private static readonly string[] MatchRows = ["bgopb", "prrgo", "obgrr", "gpobg"];
    private static readonly Cell[] MatchChain = [new(1, 2), new(2, 2), new(3, 1), new(4, 1)];

    public static Template Match { get; } = TutorialBoard.Clip("MatchClip", MatchRows, board => Move(board, MatchChain));

    public static Template Bomb { get; } = TutorialBoard.Clip("BombClip", ["rgopr", "pobbg", "grbbo", "opgrp"], CloseALoop);

    public static Template Rocket { get; } = TutorialBoard.Clip("RocketClip", ["rbopr", "ggggo", "pobgr", "ggggb"], LinkNine);

    public static Template Collectible { get; } = TutorialBoard.Clip("CollectibleClip", ["rg.pr", "pbogb", "grobp", "bporg"], DropACupcake);

    public static Template BonusLevel { get; } = TutorialBoard.Clip("BonusLevelClip", ["r...b", "g..r.", "...b.", "....g"], JoinThePairs);

    /// <summary>A chain in which two dots carry an event's object.</summary>
    public static Template Collecting(Sprite item) => TutorialBoard.Clip("CollectingClip", MatchRows, board =>
    {
        board.Attach(MatchChain[1], item);
        board.Attach(MatchChain[^1], item);
        return Move(board, MatchChain);
    });

    private static IEnumerator Move(TutorialBoard board, params Cell[] chain)
    {
        yield return board.Link(chain);
        yield return board.Clear(chain);
        yield return board.Refill();
    }

    private static IEnumerator CloseALoop(TutorialBoard board)
    {
        // The first cell is repeated at the end to close the square of four "b" dots, and it is
        // also where Earn sets off the bomb.
        Cell[] loop = [new(2, 1), new(2, 2), new(3, 2), new(3, 1), new(2, 1)];
        return Earn(board, loop, Art.BoardBomb, loop[^1].Touches);
    }

    private static IEnumerator LinkNine(TutorialBoard board)
    {
        Cell[] chain = [new(0, 0), new(1, 0), new(2, 0), new(3, 0), new(3, 1), new(3, 2), new(2, 2), new(1, 2), new(0, 2)];
        // The nine "g" dots end at (0, 2), so the rocket hits column 0 and row 2.
        return Earn(board, chain, Art.BoardRocket, cell => cell.X == chain[^1].X || cell.Y == chain[^1].Y);
    }

    private static IEnumerator Earn(TutorialBoard board, Cell[] chain, Sprite piece, Func<Cell, bool> isHit)
    {
        yield return board.Link(chain);
        yield return board.Clear(chain);
        yield return board.Detonate(chain[^1], piece, isHit);
        yield return board.Refill();
    }

    private static IEnumerator DropACupcake(TutorialBoard board)
    {
        // The cupcake fills the "." at the top of column 2. Clearing the three "o" dots below it
        // brings it down to (2, 0), the cell cleared last.
        board.Put(new Cell(2, 3), Art.Cupcake);
        yield return Move(board, new Cell(2, 2), new Cell(2, 1), new Cell(2, 0));
        yield return Wait.Seconds(0.3f);
        yield return board.Clear([new Cell(2, 0)]);
        yield return board.Refill();
    }

    private static IEnumerator JoinThePairs(TutorialBoard board)
    {
        // The three paths share no cell, and nothing is cleared, as this lesson is only about
        // joining pairs.
        yield return board.Link(new(0, 3), new(1, 3), new(2, 3), new(3, 3), new(3, 2));
        yield return board.Link(new(4, 3), new(4, 2), new(4, 1), new(3, 1));
        yield return board.Link(new(0, 2), new(1, 2), new(2, 2), new(2, 1), new(2, 0), new(3, 0), new(4, 0));
    }
}
