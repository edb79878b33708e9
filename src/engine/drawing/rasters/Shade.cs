using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>A change of colour: first to grey, then multiplied by a tint, then towards a flash by the flash's alpha.</summary>
internal readonly record struct Shade(SKColor Tint, SKColor Flash = default, bool Grey = false)
{
    private const int MostFilters = 2048;
    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);
    private static readonly Dictionary<Shade, SKColorFilter> Filters = [];

    public static Shade None { get; } = new(SKColors.White);

    /// <summary>The filter that makes this change, or null if it changes nothing. Safe on any thread, as rasters are painted beside
    /// the drawings.</summary>
    public SKColorFilter? Filter
    {
        get
        {
            if (this == None)
            {
                return null;
            }

            // A raster is painted with its shade on a worker too (RasterCache.PaintAside), while the drawings use the same
            // filters. A filter itself never changes, so one that was dropped from the table still paints.
            lock (Filters)
            {
                if (!Filters.TryGetValue(this, out var filter))
                {
                    if (Filters.Count == MostFilters)
                    {
                        Filters.Clear();
                    }

                    Filters[this] = filter = CreateFilter();
                }

                return filter;
            }
        }
    }

    /// <summary>The tint of a colour, whose alpha is applied apart so that fading needs no new image.</summary>
    public static Shade Of(Color color, Color flash = default, bool grey = false) =>
        new(color.ToSkia().WithAlpha(byte.MaxValue), flash.A > 0 ? flash.ToSkia() : default, grey);

    private SKColorFilter CreateFilter()
    {
        if (!Grey && Flash.Alpha == 0)
        {
            return SKColorFilter.CreateBlendMode(Tint, SKBlendMode.Modulate);
        }

        SKColorF tint = Tint;
        SKColorF flash = Flash;
        var kept = 1 - flash.Alpha;
        var red = (Grey ? Luminance : Vector3.UnitX) * tint.Red * kept;
        var green = (Grey ? Luminance : Vector3.UnitY) * tint.Green * kept;
        var blue = (Grey ? Luminance : Vector3.UnitZ) * tint.Blue * kept;
        return SKColorFilter.CreateColorMatrix(
        [
            red.X, red.Y, red.Z, 0, flash.Red * flash.Alpha,
            green.X, green.Y, green.Z, 0, flash.Green * flash.Alpha,
            blue.X, blue.Y, blue.Z, 0, flash.Blue * flash.Alpha,
            0, 0, 0, 1, 0,
        ]);
    }
}
