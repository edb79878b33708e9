/*
 * Paints a box from back to front: shadow, lip, face with its border, then gloss. Paint works out
 * the face and the corner radius once, and the later layers take their shapes from them. The
 * shadow alone may reach outside the rectangle, so Bounds widens for it, and both methods get its
 * place from ShadowOf.
 */
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>Paints a <see cref="BoxStyle"/>.</summary>
internal sealed record BoxArtwork(BoxStyle Style) : Artwork
{
    private const float BlurReach = 2.5f;
    private const float GlossTopShare = 0.5f;
    private const float GlossHeight = 0.2f;
    private const float MostGlossHeight = 36;
    private const float GlossInset = 0.55f;

    // Its paints, shaders and blurs are its own.
    public override bool PaintsOnAnyThread => true;

    public override SKRect Bounds(Vector2 size)
    {
        var bounds = base.Bounds(size);
        // The blur is a Gaussian's sigma, so a blur of 4 widens the bounds by 10 on each side.
        var blur = Style.ShadowBlur * BlurReach;
        return Style.ShadowColor.A > 0 ? SKRect.Union(bounds, SKRect.Inflate(ShadowOf(bounds), blur, blur)) : bounds;
    }

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var whole = base.Bounds(size);
        // The lip takes the bottom of the box: 50 high with a lip of 6 leaves a face of 44. A lip
        // taller than the box leaves an empty face, not an inverted one.
        var face = whole with { Bottom = Math.Max(0, size.Y - Style.Lip) };
        var radius = Math.Min(Style.Radius, Math.Min(face.Width, face.Height) / 2);
        using var paint = new SKPaint { IsAntialias = true };
        if (Style.ShadowColor.A > 0)
        {
            using var blur = Style.ShadowBlur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Style.ShadowBlur) : null;
            paint.MaskFilter = blur;
            Fill(ShadowOf(whole), radius, Style.ShadowColor);
            // Fill shares this paint, so a filter left here would blur the lip and the gloss too.
            paint.MaskFilter = null;
        }

        if (Style.Lip > 0)
        {
            // Starting lower than the face keeps the lip's colour out of the face's soft upper edge.
            Fill(whole with { Top = Math.Min(Style.Lip, face.Height) }, radius, Style.LipColor);
        }

        PaintFace(canvas, face, radius);
        if (Style.Gloss > 0)
        {
            var height = Math.Min(face.Height * GlossHeight, MostGlossHeight);
            // With a face 44 high, a radius of 10 and a border of 2, the gloss is 8.8 high and
            // inset by 2 + 5.5 = 7.5.
            var inset = Style.BorderWidth + Math.Max(radius * GlossInset, height / 2);
            var top = Style.BorderWidth + height * GlossTopShare;
            Fill(new SKRect(inset, top, size.X - inset, top + height), height / 2, Color.White with { A = Style.Gloss });
        }

        void Fill(SKRect rect, float corner, Color color)
        {
            paint.Color = color.ToSkia();
            canvas.DrawRoundRect(rect, corner, corner, paint);
        }
    }

    private void PaintFace(SKCanvas canvas, SKRect face, float radius)
    {
        var end = new SKPoint(0, face.Height * Style.GradientEnd);
        using var shader = Style.Top is { } top
            ? SKShader.CreateLinearGradient(default, end, [top.ToSkia(), Style.Fill.ToSkia()], SKShaderTileMode.Clamp)
            : null;
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        // Under a shader only the paint's alpha counts, so opaque white leaves the gradient as it
        // is.
        paint.Color = shader is null ? Style.Fill.ToSkia() : SKColors.White;

        // The fill ends under the middle of the border: neither a gap inside it nor a fringe outside.
        var half = Style.BorderWidth / 2;
        face.Inflate(-half, -half);
        // A border of 4 turns a radius of 10 into 8, and the stroke's outer edge comes back to 10.
        radius = Math.Max(0, radius - half);
        canvas.DrawRoundRect(face, radius, radius, paint);
        if (half > 0)
        {
            paint.Shader = null;
            paint.Color = Style.BorderColor.ToSkia();
            paint.IsStroke = true;
            paint.StrokeWidth = Style.BorderWidth;
            canvas.DrawRoundRect(face, radius, radius, paint);
        }
    }

    private SKRect ShadowOf(SKRect box) => box with { Top = box.Top + Style.ShadowDrop, Bottom = box.Bottom + Style.ShadowDrop };
}
