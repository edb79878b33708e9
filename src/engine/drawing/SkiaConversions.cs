/*
 * Copies engine values into SkiaSharp's structs; only colour channels are rescaled, through
 * ToByte.
 */
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>The engine's values as the drawing library takes them.</summary>
internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// Transposed, as Matrix3x2 multiplies row vectors and SKMatrix column vectors: M21 is the
    /// horizontal skew.
    /// </summary>
    public static SKMatrix ToSkia(this in Matrix3x2 matrix) =>
        new(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);

    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    /// <summary>
    /// Clamping keeps the cast in range; the added half rounds, so 0.5 gives 128.
    /// </summary>
    public static byte ToByte(float share) => (byte)(Math.Clamp(share, 0, 1) * byte.MaxValue + 0.5f);
}
