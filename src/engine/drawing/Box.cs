namespace Pebblix.Engine;

/// <summary>A rounded rectangle with depth, the stuff of buttons, cards and frames. It costs as little to draw as a sprite.</summary>
public sealed class Box(BoxStyle style) : Graphic
{
    private BoxArtwork _artwork = new(style);
    private RasterSlot _slot;

    public BoxStyle Style
    {
        get => _artwork.Style;
        set => _artwork = value == Style ? _artwork : new BoxArtwork(value);
    }

    public bool Greyscale { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Node.Size is { X: > 0, Y: > 0 })
        {
            painter.Draw(_artwork, Node.Rect, Shade.Of(Color, grey: Greyscale), ref _slot);
        }
    }
}
