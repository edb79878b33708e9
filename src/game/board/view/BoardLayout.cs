using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Board;

/// <summary>The board's tray: a white rim that the match frame fills, a dark floor, and the layers on top of it.</summary>
internal static class BoardLayout
{
    public const float Rim = 16;
    public const float CornerRadius = 64;

    public static Node Build(out BoardView view)
    {
        var rim = new BoxStyle(Color.White, CornerRadius);
        var frame = Panel(rim with { ShadowColor = Palette.Shadow, ShadowDrop = 14 }, 0, 0).Named("Tray").With(
            new Node("Filled").Docked(Anchor.Bottom).Add(new Mask()).Out(out var filled)
                .With(Panel(rim, 0, 0, out var litRim).Docked(Anchor.Bottom)),
            Panel(new BoxStyle(Palette.Ink, CornerRadius - Rim), 0, 0, out var floor).Stretched(Rim),
            Page("Cells").Out(out var cells));

        // Twice the view, since it slides and sits off-centre with the board.
        var wash = new Node("Wash").Sized(View.Width * 2, View.Height * 2).Add(new Image(), out var backdrop);
        frame.Add(new EffectMatchDotController(filled, litRim, backdrop), out var matchFrame);

        var pieces = new Node("Pieces").Add(new Mask());
        var effects = new Node("Effects");
        return new Node("Board")
            .With(Canvas.Create("Frame", BoardSprites.FrameOrder).With(wash, frame), new Node("Grid").With(pieces, effects))
            .Add(new BoardView(frame, floor, cells, pieces, effects, matchFrame), out view);
    }
}
