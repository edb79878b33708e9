/*
 * Classifies the screen from a snapshot of its measures. IsTablet takes the smallest width that
 * Android reports and, when that cannot be read, an estimate from pixels and dpi. Questions to the
 * host go through Ask, so a missing or failing host gives a fallback value instead of an
 * exception. Nothing is cached: each call measures anew.
 */
using System.Globalization;

namespace Pebblix.Frame;

/// <summary>Tells a tablet from a phone: by Android's configuration where there is one, otherwise by the screen's size.</summary>
public static class DeviceFormFactor
{
    private const int SmallestTabletDp = 600;
    private const float BaseDpi = 160;
    private const int Unknown = -1;

    private static readonly string[] NameFields = ["MODEL", "PRODUCT", "DEVICE"];
    private static readonly string[] FoldableHints = ["fold", "flip", "duo", "open"];

    public static bool IsTablet(bool treatFoldablesAsPhone, IAndroidActivity? activity = null, ScreenMetrics? screen = null)
    {
        var metrics = GetMetricsSnapshot(activity, screen);
        // Both branches compare dp and include the limit: 600 passes, 599 does not. The foldable
        // exemption belongs to the Android branch alone and is looked up last, only for a screen
        // already wide enough.
        return metrics.androidSmallestWidthDp == Unknown
            ? metrics.smallestWidthDpApprox >= SmallestTabletDp
            : metrics.androidSmallestWidthDp >= SmallestTabletDp && !(treatFoldablesAsPhone && IsLikelyFoldableAndroid(activity));
    }

    /// <summary>
    /// The names are searched only when the host reports no hinge sensor or cannot answer.
    /// </summary>
    public static bool IsLikelyFoldableAndroid(IAndroidActivity? activity) =>
        Ask(activity, android => android.HasSystemFeature("android.hardware.sensor.hinge_angle"), fallback: false)
        || NameFields.Any(field => ContainsFoldableHint(GetBuildField(field, activity)));

    public static string GetBuildField(string field, IAndroidActivity? activity = null) =>
        Ask(activity, android => android.GetBuildField(field), fallback: null) ?? "";

    /// <summary>
    /// A hint counts anywhere in the name and in any case, so "Flip5" matches "flip".
    /// </summary>
    public static bool ContainsFoldableHint(string? s) =>
        s is not null && FoldableHints.Any(hint => s.Contains(hint, StringComparison.OrdinalIgnoreCase));

    public static Metrics GetMetricsSnapshot(IAndroidActivity? activity = null, ScreenMetrics? screen = null)
    {
        var (width, height, dpi) = screen ?? ScreenMetrics.OfView;
        // Raises a dpi below 160, zero and NaN included, to 160, so the divisions below stay
        // finite. At 320 dpi, 1600x2560 pixels give 160 / 320 * 1600 = 800 dp.
        var density = dpi >= BaseDpi ? dpi : BaseDpi;
        return new Metrics(
            width,
            height,
            density,
            BaseDpi / density * Math.Min(width, height),
            MathF.Sqrt(width * width + height * height) / density,
            Ask(activity, android => android.GetConfiguration("smallestScreenWidthDp"), Unknown),
            Ask(activity, android => android.GetConfiguration("screenWidthDp"), Unknown));
    }

    private static T Ask<T>(IAndroidActivity? activity, Func<IAndroidActivity, T> question, T fallback)
    {
        try
        {
            return activity is null ? fallback : question(activity);
        }
        catch (Exception)
        {
            return fallback;
        }
    }

    /// <summary>The screen's measures, for diagnostics. The Android ones are -1 where they cannot be read.</summary>
    public readonly record struct Metrics(
        int widthPx,
        int heightPx,
        float dpi,
        float smallestWidthDpApprox,
        float diagonalInchesApprox,
        int androidSmallestWidthDp,
        int androidScreenWidthDp)
    {
        public override string ToString() => string.Create(
            CultureInfo.InvariantCulture,
            $"px={widthPx}x{heightPx}, dpi={dpi:0}, swDp≈{smallestWidthDpApprox:0}, diag≈{diagonalInchesApprox:0.0}\""
            + $", ANDROID swDp={androidSmallestWidthDp}, widthDp={androidScreenWidthDp}");
    }
}
