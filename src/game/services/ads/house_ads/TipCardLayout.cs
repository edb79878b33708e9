/*
 * Turns a tip into a card whose board plays the move. Cells are numbered 0 to 15 along the rows
 * from the top left, and CentreOf turns a number into an offset from the middle of the board, by
 * which OnCell places tiles, dots, links and prize alike. The finished dots and links go to
 * TipDemo, which only rescales them.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Services;

/// <summary>A tip on a card: its title, a small board on which its move is played, and its text.</summary>
internal static class TipCardLayout
{
    private const int Side = 4;
    private const float Cell = 185;
    private const float LinkWidth = 36;

    public static Node Build(Tip tip)
    {
        var cells = Enumerable.Range(0, Side * Side).ToArray();
        var dots = Array.ConvertAll(cells, cell => OnCell(Icon(Art.Dot(ColourOf(cell, tip)), Cell * 0.82f), cell));
        // Pairs each cell with the one after it, so there is one link fewer than cells: 5, 6, 10,
        // 9, 5 gives four. TipDemo relies on this when it looks up the dot at a link's far end.
        var links = tip.Chain.Zip(tip.Chain.Skip(1), (from, to) => Link(from, to, tip.Tone)).ToArray();
        var board = Panel(new BoxStyle(Palette.Navy, 48), Side * Cell + 40, Side * Cell + 40)
            .With(cells.Select(cell => OnCell(Icon(Art.Tile, Cell).Tinted(Color.White.WithAlpha(0.12f)), cell)))
            .With(links)
            .With(dots)
            .With(
                OnCell(Group(Cell, Cell, Icon(Art.Glow, Cell * 2.2f).Tinted(Tone.Gold.Light), Icon(tip.Prize, Cell * 1.15f)), tip.Chain[^1])
                    .Out(out var prize),
                Group(0, 0, Icon(Art.Hand, 190).At(40, -84)).Out(out var hand))
            .Add(new TipDemo([.. tip.Chain.Select(cell => dots[cell])], links, prize, hand));

        return Panel(Surfaces.Card with { Radius = 72 }, 900, 1180).At(0, -30).With(
            Ribbon(tip.Tone, tip.Title, out _, 700).At(Anchor.Top),
            Paragraph(tip.Text, TextStyles.Heading, Popups.ContentWidth).At(Anchor.Bottom, 0, 150),
            board.At(0, 80));
    }

    // The other dots take the other colours, in a pattern that suggests no move of its own.
    private static int ColourOf(int cell, Tip tip) =>
        tip.Chain.Contains(cell) ? tip.Colour : (tip.Colour + 1 + (cell + cell / Side * 2) % (Art.DotCount - 1)) % Art.DotCount;

    /// <summary>
    /// Rows count downwards but y grows upwards, hence the flipped row: cell 0 becomes (0, 3), less
    /// 1.5 each way, times 185, which is (-277.5, 277.5).
    /// </summary>
    private static Vector2 CentreOf(int cell) => (new Vector2(cell % Side, Side - 1 - cell / Side) - new Vector2((Side - 1) / 2f)) * Cell;

    private static Node OnCell(Node node, int cell) => node.At(CentreOf(cell).X, CentreOf(cell).Y);

    private static Node Link(int from, int to, Tone tone)
    {
        var span = CentreOf(to) - CentreOf(from);
        // The left pivot sits on the first cell, so scaling x makes the link grow towards the
        // second. From 6 to 10 the span is (0, -185), a turn of -90 degrees.
        return OnCell(Panel(new BoxStyle(tone.Light, Surfaces.Round), span.Length(), LinkWidth).Pivoted(Anchor.Left), from)
            .Rotated(float.RadiansToDegrees(MathF.Atan2(span.Y, span.X)));
    }
}
