using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>A sprite, or without one a plain colour, in its node's rectangle.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    private Artwork? _artwork;
    private (Sprite? Sprite, bool Sliced, float BorderScale, Gradient? Gradient) _artworkMadeFor;
    private RasterSlot _slot;
    private SKPath? _sector;
    private float _sectorSweep;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Fits the sprite inside the rectangle, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether the sprite's <see cref="Sprite.Borders"/>, if it has any, keep their thickness.</summary>
    public bool Sliced { get; set; } = true;

    /// <summary>Multiplies the thickness of sliced borders.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>The share of the image that is shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = value > 0 ? Math.Min(value, 1) : 0;
    } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>Fills from the right, from the top, or counter-clockwise.</summary>
    public bool FillReversed { get; set; }

    /// <summary>Multiplies the sprite; without a sprite it is the picture.</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>How far, from 0 to 1, every pixel turns to <see cref="FlashColor"/>.</summary>
    public float Flash { get; set; }

    public Color FlashColor { get; set; } = Color.White;

    public bool Greyscale { get; set; }

    /// <summary>Whether all of its rectangle was drawn opaque last time, as nothing but a whole plain colour or an opaque picture is.</summary>
    internal bool IsOpaque => FillAmount == 1 && !PreserveAspect && (_artwork is null ? Sprite is null && Gradient is null : _slot.IsOpaque(_artwork));

    // However it is fitted or filled, it stays inside its rectangle.
    internal override Reach Reach => Reach.Of(Node.Rect);

    /// <summary>Gives the node the sprite's natural size.</summary>
    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    protected internal override void Draw(Painter painter)
    {
        var rect = ShownRect();
        if (FillAmount == 1)
        {
            DrawWhole(painter, rect);
        }
        else if (FillAmount > 0 && painter.Shows(rect))
        {
            ClipToFill(painter, rect);
            DrawWhole(painter, rect);
            painter.Unclip();
        }
    }

    protected override void OnDestroy() => _sector?.Dispose();

    private Rect ShownRect()
    {
        var rect = Node.Rect;
        if (!PreserveAspect || Sprite is null)
        {
            return rect;
        }

        var size = Sprite.Size * Math.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
        return Rect.FromMinMax(rect.Center - size / 2, rect.Center + size / 2);
    }

    private void DrawWhole(Painter painter, Rect rect)
    {
        if (_artworkMadeFor != (Sprite, Sliced, BorderScale, Gradient))
        {
            _artworkMadeFor = (Sprite, Sliced, BorderScale, Gradient);
            _artwork = Sliced && Sprite is not null && Sprite.Borders != default ? new SlicedArtwork(Sprite, BorderScale) : Sprite?.Artwork;
            _artwork = Gradient is null ? _artwork : new GradientArtwork(Gradient, _artwork);
        }

        if (_artwork is null)
        {
            painter.Fill(rect, Color.Lerp(Color, FlashColor, Flash).WithAlpha(1));
        }
        else if (Sprite is null && Gradient is { } plain && plain.From == plain.To && Flash <= 0 && !Greyscale)
        {
            // One colour all over, as a popup's dimmer is: filled, it costs a part of laying a picture of it as large as the
            // view over the view on every frame, and keeps no picture.
            painter.Fill(rect, (plain.From * Color).WithAlpha(plain.From.A));
        }
        else
        {
            painter.Draw(_artwork, rect, Shade.Of(Color, FlashColor.WithAlpha(Flash), Greyscale), ref _slot);
        }
    }

    private void ClipToFill(Painter painter, Rect rect)
    {
        if (FillMethod == FillMethod.Radial)
        {
            painter.Clip(Sector(), rect);
            return;
        }

        var hidden = rect.Size * (1 - FillAmount) * (FillMethod == FillMethod.Horizontal ? Vector2.UnitX : Vector2.UnitY);
        painter.Clip(FillReversed ? Rect.FromMinMax(rect.Min + hidden, rect.Max) : Rect.FromMinMax(rect.Min, rect.Max - hidden));
    }

    private SKPath Sector()
    {
        var sweep = FillAmount * (FillReversed ? 360 : -360);
        if (_sector is null || sweep != _sectorSweep)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(0.5f, 0.5f);
            builder.ArcTo(new SKRect(-0.5f, -0.5f, 1.5f, 1.5f), startAngle: 90, sweep, forceMoveTo: false);
            _sector?.Dispose();
            (_sector, _sectorSweep) = (builder.Detach(), sweep);
        }

        return _sector;
    }
}
