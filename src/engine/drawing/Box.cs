namespace Pebblix.Engine;

/// <summary>A rounded rectangle with depth, the stuff of buttons, cards and frames. It costs as little to draw as a sprite.</summary>
public sealed class Box(BoxStyle style) : Graphic
{
    private BoxArtwork _artwork = new(style);
    private RasterSlot _slot;

    public BoxStyle Style
    {
        get => _artwork.Style;
        set
        {
            _artwork = value == Style ? _artwork : new BoxArtwork(value);
            ReachChanged();
        }
    }

    public bool Greyscale { get; set; }

    // Its shadow may lie outside the rectangle. The artwork measures from the top left corner, y down.
    internal override Reach Reach
    {
        get
        {
            if (Node.Size is not { X: > 0, Y: > 0 })
            {
                return Reach.Nowhere;
            }

            var (rect, bounds) = (Node.Rect, _artwork.Bounds(Node.Size));
            return new Reach(new Vector2(rect.X + bounds.Left, rect.Max.Y - bounds.Bottom), new Vector2(rect.X + bounds.Right, rect.Max.Y - bounds.Top));
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Node.Size is { X: > 0, Y: > 0 })
        {
            painter.Draw(_artwork, Node.Rect, Shade.Of(Color, grey: Greyscale), ref _slot);
        }
    }
}
