/*
 * Turns a paid ad impression into a higher lifetime total and three reports: ad_revenue_sdk, a
 * TikTok call and ad_impression. ImpressionSuccessEvent drives this, and the caller's map hides
 * which mediation showed the ad. The total is kept in Prefs and has to be raised before the first
 * event is built, because RevenueParameters reads it back. The Adjust report is a separate call
 * that leaves the total alone, and LogSession only sends session milestones.
 */
using Molvar.Ads;
using Molvar.Analytics;
using Pebblix.Bonus;
using Pebblix.Platform;

namespace Pebblix.Services;

/// <summary>Reports what the player is worth: the revenue of each ad, and milestones in the count of sessions.</summary>
public static partial class GameEventLog
{
    private const string LifetimeRevenueKey = "lifetime_revenue";
    private const string RevenueSource = "applovin_max_sdk";
    private const string Currency = "USD";
    private const double MicrosInADollar = 1_000_000;

    private static readonly int[] sessions = [10, 15, 20, 25, 30, 35, 40];
    private static readonly int[] limitedSessions = [5, 6, 10, 12, 14, 20, 25, 30, 35, 40];
    /// <summary>
    /// Compared exactly, letter case included, so a format spelled differently here and in an
    /// adapter gets no location.
    /// </summary>
    private static readonly string[] FullScreenFormats = ["INTER", "interstitial", "REWARDED", "rewarded_video"];

    public static void ImpressionSuccessEvent<T>(T? rawAdInfo, Func<T, IAdImpressionInfo?> map)
        where T : class
    {
        // A null impression, or a map that returns null, ends the call before the total or any
        // report is touched.
        if (rawAdInfo is null || map(rawAdInfo) is not { } info)
        {
            return;
        }

        Log.Info($"Ad impression: {rawAdInfo}");
        // Raised first so that lifetime_revenue below already includes this impression: with 1.50
        // held and 0.02 earned, about 1.52 is sent.
        IncreaseLifeTimeRevenue((float)info.Revenue);
        var country = IPDetector.Instance.GetCountryCode();
        TrackingManager.instance.TrackEvent("ad_revenue_sdk", RevenueParameters(info, country));
        TiktokSdkModule.TrackAdRevenue(
            GetTikTokMediationPlatform(info.MediationType),
            info.Revenue,
            country,
            info.NetworkName,
            info.AdFormat,
            info.AdUnitIdentifier,
            info.Placement,
            info.NetworkPlacement,
            eventId: "");
        TrackingManager.instance.TrackEvent("ad_impression", new()
        {
            ["ad_platform"] = info.MediationType,
            ["ad_source"] = info.NetworkName,
            ["ad_format"] = info.AdFormat,
            ["value"] = info.Revenue,
            ["currency"] = Currency,
        });
    }

    public static void TrackAdRevenueToAdjust(AdImpression? impressionData)
    {
        if (impressionData is not null)
        {
            InstallAttribution.Current.TrackAdRevenue(RevenueSource, (double)impressionData.Revenue, Currency);
        }
    }

    public static float GetLifeTimeRevenue() => Prefs.GetFloat(LifetimeRevenueKey);

    public static void IncreaseLifeTimeRevenue(float increaseAmount) =>
        Prefs.SetFloat(LifetimeRevenueKey, GetLifeTimeRevenue() + increaseAmount);

    /// <summary>
    /// Replaces "max", in any letter case, with applovin_max_sdk; other names pass through
    /// unchanged and null becomes empty text.
    /// </summary>
    public static string GetTikTokMediationPlatform(string? mediationType) =>
        "max".Equals(mediationType, StringComparison.OrdinalIgnoreCase) ? RevenueSource : mediationType ?? "";

    /// <summary>
    /// The two lists are checked independently: 10 sends SS_10 through both calls, 15 only as a
    /// plain event, and 5 only as a limited one.
    /// </summary>
    public static void LogSession(int value)
    {
        if (sessions.Contains(value))
        {
            TrackingManager.instance.TrackEvent($"SS_{value}");
        }

        if (limitedSessions.Contains(value))
        {
            TrackingManager.instance.TrackLimitedEvent($"SS_{value}");
        }
    }

    private static Dictionary<string, object?> RevenueParameters(IAdImpressionInfo info, string country)
    {
        // Revenue goes out twice, in dollars and in micros: 0.0125 gives a value of 0.0125 and
        // valuemicros of 12500.
        var parameters = new Dictionary<string, object?>
        {
            ["mediation_type"] = info.MediationType,
            ["ad_unit"] = info.AdFormat,
            ["ad_network"] = info.NetworkName,
            ["instance_id"] = info.NetworkPlacement,
            ["precision"] = info.RevenuePrecision,
            ["ad_unit_identifier"] = info.AdUnitIdentifier,
            ["placement"] = info.Placement,
            ["valuemicros"] = info.Revenue * MicrosInADollar,
            ["country"] = country,
            ["lifetime_revenue"] = GetLifeTimeRevenue(),
            ["level"] = SaveGameManager.Ins._userData.currentLevel,
            ["value"] = info.Revenue,
            ["currency"] = Currency,
        };
        if (PebblixMiniGameUI.instance is { isPlaying: true })
        {
            parameters["level_mode"] = Config.BONUS_LEVEL_MODE;
        }

        // The location is added only for full-screen formats; a banner keeps none even when a
        // location from an earlier ad is still held.
        if (AdsManager.LastLocationShowAds is { Length: > 0 } location && info.AdFormat != "")
        {
            Log.Info("Ad format: " + info.AdFormat);
            if (FullScreenFormats.Contains(info.AdFormat))
            {
                parameters["location"] = location;
            }
        }

        return parameters;
    }
}
