using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Board;

/// <summary>The tray that the pieces lie in. Its local space has one unit for each cell, with the origin in the middle.</summary>
public sealed class BoardView(Node frame, Box floor, Node cells, Node pieces, Node effects, EffectMatchDotController matchFrame) : Component
{
    /// <summary>Canvas units between the cells and the rim.</summary>
    private const float Margin = 20;

    /// <summary>The scaled parent of everything that lies on cells.</summary>
    public Node Cells => effects.Parent ?? Node;

    /// <summary>The parent of the pieces; it hides those that are still above the tray.</summary>
    public Node Pieces => pieces;

    /// <summary>The parent of pooled effects, which may leave the tray.</summary>
    public Node Effects => effects;

    public EffectMatchDotController MatchFrame => matchFrame;

    public Color FloorColor
    {
        set => floor.Style = floor.Style with { Fill = value };
    }

    public void Fit(int width, int height, float scale)
    {
        var side = scale * Camera.CanvasUnitsPerWorldUnit;
        Cells.SetScale(scale);
        pieces.Size = new Vector2(width + 1, height + 2 * Margin / side);
        frame.Size = new Vector2(width, height) * side + new Vector2(2 * (Margin + BoardLayout.Rim));
        matchFrame.initEffect();

        // Loops, not a query over the numbers: its iterator would be compiled in the frame that brings the board up.
        cells.DestroyChildren();
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                cells.With(Icon(Art.Tile, side)
                    .At((column - (width - 1) / 2f) * side, (row - (height - 1) / 2f) * side)
                    .Tinted(Color.White.WithAlpha((row + column) % 2 == 0 ? 0.1f : 0.045f)));
            }
        }
    }
}
