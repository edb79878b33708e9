using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>Draws the current stage. It only reads the tree, so a game that is never drawn plays the same.</summary>
public static class Renderer
{
    private const long SmallestBudget = 48 << 20;
    private const int ViewsInBudget = 12;
    private static readonly SKColor Backdrop = new(0x14, 0x19, 0x33);
    private static readonly DrawList List = new();

    internal static RasterCache Rasters { get; } = new();

    private static Painter Painter { get; } = new(Rasters);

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
        Rasters.Advance(Math.Max(SmallestBudget, (long)(size.X * size.Y) * sizeof(uint) * ViewsInBudget));
        List.Collect(Stage.Current.Root);

        canvas.Clear(Backdrop);
        Painter.Begin(canvas, view, Time.FrameCount, floor);
        foreach (ref readonly var item in List.Items)
        {
            Painter.Paint(item);
        }

        Painter.End();
    }
}
