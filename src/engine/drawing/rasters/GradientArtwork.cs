using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>A gradient, alone or multiplied into another artwork.</summary>
internal sealed record GradientArtwork(Gradient Gradient, Artwork? Shape) : Artwork
{
    public override bool Stretches => Shape?.Stretches ?? true;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var end = Gradient.Horizontal ? new SKPoint(size.X, 0) : new SKPoint(0, size.Y);
        SKColor[] colors = [Gradient.From.ToSkia(), Gradient.To.ToSkia()];
        using var shader = SKShader.CreateLinearGradient(default, end, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = Shape is null ? SKBlendMode.SrcOver : SKBlendMode.Modulate };
        Shape?.Paint(canvas, size);
        canvas.DrawRect(Bounds(size), paint);
    }
}
