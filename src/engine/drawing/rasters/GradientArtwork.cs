using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>A gradient, alone or multiplied into another artwork.</summary>
internal sealed record GradientArtwork(Gradient Gradient, Artwork? Shape) : Artwork
{
    public override bool Stretches => Shape?.Stretches ?? true;

    // Its shader and paint are its own.
    public override bool PaintsOnAnyThread => Shape?.PaintsOnAnyThread ?? true;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var end = Gradient.Horizontal ? new SKPoint(size.X, 0) : new SKPoint(0, size.Y);
        SKColor[] colors = [Gradient.From.ToSkia(), Gradient.To.ToSkia()];
        using var shader = SKShader.CreateLinearGradient(default, end, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = Shape is null ? SKBlendMode.SrcOver : SKBlendMode.Modulate };
        Shape?.Paint(canvas, size);
        canvas.DrawRect(Bounds(size), paint);
    }

    /// <summary>
    /// A gradient alone changes along one side only, so one line of it is painted and copied over the rest: a screen's
    /// background, painted whole, holds the drawing that paints it for some milliseconds.
    /// </summary>
    public override bool Write(SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        if (Shape is not null || bitmap.BytesPerPixel != sizeof(uint) || bitmap.RowBytes != width * sizeof(uint))
        {
            return false;
        }

        using var line = new SKBitmap(bitmap.Info with { Width = Gradient.Horizontal ? width : 1, Height = Gradient.Horizontal ? 1 : height });
        using (var canvas = new SKCanvas(line))
        {
            canvas.Clear();
            Paint(canvas, new Vector2(width, height));
        }

        var painted = MemoryMarshal.Cast<byte, uint>(line.GetPixelSpan());
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var row = 0; row < height; row++)
        {
            var written = pixels.Slice(row * width, width);
            if (Gradient.Horizontal)
            {
                painted.CopyTo(written);
            }
            else
            {
                written.Fill(painted[row]);
            }
        }

        return true;
    }
}
