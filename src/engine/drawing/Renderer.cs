using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>Draws the current stage. It only reads the tree, so a game that is never drawn plays the same.</summary>
public static class Renderer
{
    private const long SmallestBudget = 48 << 20;
    private const int ViewsInBudget = 12;
    private static readonly SKColor Backdrop = new(0x14, 0x19, 0x33);
    private static readonly DrawList List = new();
    private static (Sprite Sprite, int Width, int Height, SKImage Image)? _surround;

    internal static RasterCache Rasters { get; } = new();

    /// <summary>What fills a window of another shape around the view, scaled to cover it; the plain backdrop when null.</summary>
    public static Sprite? Surround { get; set; }

    private static Painter Painter { get; } = new(Rasters);

    private static AheadPainting Ahead { get; } = new(Rasters, Painter);

    /// <summary>Has what a hidden object, such as a closed popup, will show painted in the spare time of the coming drawings.</summary>
    public static void PaintAhead(Node node) => Ahead.Add(node);

    /// <summary>Whether some of what <see cref="PaintAhead"/> was asked for is still to be painted.</summary>
    public static bool IsPaintingAhead => Ahead.IsBusy;

    /// <summary>
    /// Has the rasters that a shown object will need while it turns by up to that many degrees either way from
    /// where it rests now painted in the spare time of the coming drawings, so that the turn itself paints nothing.
    /// </summary>
    /// <remarks>Call it once the object rests at the size that it will turn at: the angles are painted for that size.</remarks>
    public static void PaintTurnsAhead(Node node, float degrees) => Ahead.AddTurns(node, degrees);

    /// <summary>Fills a canvas of that many pixels, which must have no transform, with the view scaled and centred.</summary>
    /// <remarks>A raster surface is fastest in the default format of <see cref="SKImageInfo"/>, which is that of the images.</remarks>
    public static void Draw(SKCanvas canvas, int width, int height) => Draw(canvas, width, height, floor: null);

    /// <summary>Draws, and answers a bare loop over the same images: the least that this frame could cost.</summary>
    public static DrawFloor DrawWithFloor(SKCanvas canvas, int width, int height)
    {
        var floor = new DrawFloor(Backdrop);
        Draw(canvas, width, height, floor);
        return floor;
    }

    /// <summary>The view as the bytes of a PNG file.</summary>
    public static byte[] Screenshot(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Draw(surface.Canvas, width, height);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    private static void Draw(SKCanvas canvas, int width, int height, DrawFloor? floor)
    {
        var scale = Math.Min(width / View.Width, height / View.Height);
        var size = View.Size * scale;
        var view = SKRect.Create(MathF.Round((width - size.X) / 2), MathF.Round((height - size.Y) / 2), size.X, size.Y);
        var budget = Math.Max(SmallestBudget, (long)(size.X * size.Y) * sizeof(uint) * ViewsInBudget);
        Rasters.Gpu = canvas.Context as GRContext;
        Rasters.Advance(budget);
        List.Collect(Stage.Current.Root);

        canvas.Clear(Backdrop);
        if (Surround is { } surround && (view.Width < width || view.Height < height))
        {
            canvas.DrawImage(SurroundImage(surround, width, height), 0, 0, SKSamplingOptions.Default);
        }

        Painter.Begin(canvas, view, Time.FrameCount, floor);
        var items = List.Items;
        var first = items.Length - 1;
        while (first > 0 && !Painter.HidesView(items[first]))
        {
            first--;
        }

        foreach (ref readonly var item in items[Math.Max(first, 0)..])
        {
            Painter.Paint(item);
        }

        Painter.End();
        Ahead.Run(budget);
    }

    // Drawn once for each window size: it is one large picture that only the margins show.
    private static SKImage SurroundImage(Sprite sprite, int width, int height)
    {
        if (_surround is { } kept && kept.Sprite == sprite && kept.Width == width && kept.Height == height)
        {
            return kept.Image;
        }

        _surround?.Image.Dispose();
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(Backdrop);
        var cover = Math.Max(width / sprite.Size.X, height / sprite.Size.Y);
        var size = sprite.Size * cover;
        sprite.Paint(surface.Canvas, SKRect.Create((width - size.X) / 2, (height - size.Y) / 2, size.X, size.Y));
        var image = surface.Snapshot();
        _surround = (sprite, width, height, image);
        return image;
    }
}
