/*
 * Turns ad moments into analytics events. Shows, completions and clicks go to all services under a
 * name built from the ad type's prefix, and to the limited services under fixed names. Views and
 * clicks are also counted in Prefs, and a milestone event goes out when a count equals an entry of
 * a milestone list. An ad type missing from a lookup table is skipped there without an error.
 */
using Molvar.Ads;

namespace Molvar.Analytics;

public sealed partial class TrackingManager
{
    private const string interAdView = "InterAdView";
    private const string rewardAdView = "RewardAdView";
    private const string adClicks = "AdClicks";

    private static readonly int[] ViewMilestones = [5, 10, 15, 20, 25];
    private static readonly int[] ClickMilestones = [3, 5, 10, 15, 20, 30];

    private static readonly Dictionary<AdsType, string> AdEventPrefixes = new()
    {
        [AdsType.Banner] = "ADS_BANNER",
        [AdsType.Interstitial] = "ADS_INTERSTITIAL",
        [AdsType.RewardedVideo] = "ADS_REWARD",
    };

    private static readonly Dictionary<AdsType, (string Key, string MilestonePrefix)> ViewCounters = new()
    {
        [AdsType.Interstitial] = (interAdView, "ad_views_inters_"),
        [AdsType.RewardedVideo] = (rewardAdView, "ad_views_reward_"),
    };

    public bool shoudTrackInterShowFail { get; set; } = true;

    public void TrackAdsShow(AdsType adsType)
    {
        TrackAdEvent(adsType, "SHOW", []);
        TrackLimitedEvent("af_ad_view", new() { ["af_adrev_ad_type"] = adsType.ToString() });
        // A banner has no counter, so its show is reported above but never adds to the view
        // milestones.
        if (!ViewCounters.TryGetValue(adsType, out var counter))
        {
            return;
        }

        // Counting must come before the total is read, so that the total includes this view. With
        // 3 interstitial and 1 rewarded views stored, another rewarded view gives views = 2 and
        // total = 5: the total milestone goes out, the one for rewarded ads does not.
        var views = CountOne(counter.Key);
        var total = Prefs.GetInt(interAdView) + Prefs.GetInt(rewardAdView);
        if (ViewMilestones.Contains(total))
        {
            TrackEvent($"ad_view_{total}");
            TrackLimitedEvent($"ad_views_{total}");
        }

        if (ViewMilestones.Contains(views))
        {
            TrackEvent(counter.MilestonePrefix + views);
            TrackLimitedEvent(counter.MilestonePrefix + views);
        }
    }

    public void TrackAdsComplete(AdsType adsType, string reason)
    {
        TrackAdEvent(adsType, "COMPLETE", new() { ["location"] = reason });
        TrackLimitedEvent("ad_complete", new() { ["ad_type"] = adsType.ToString() });
    }

    public void TrackAdsClick(AdsType adsType)
    {
        var clicks = CountOne(adClicks);
        if (ClickMilestones.Contains(clicks))
        {
            TrackEvent($"ad_clicks_{clicks}");
        }

        TrackAdEvent(adsType, "CLICK", []);
        TrackLimitedEvent("af_ad_click", new() { ["af_adrev_ad_type"] = adsType.ToString() });
    }

    public void TrackShowInterFail(string location)
    {
        if (shoudTrackInterShowFail)
        {
            TrackEvent("ShowInterFail", "reason", location);
        }
    }

    public void TrackWillShowAds(AdsType adsType)
    {
        if (adsType is AdsType.Interstitial or AdsType.RewardedVideo)
        {
            TrackEvent("WILL_SHOW_" + adsType.ToString().ToUpperInvariant());
        }
    }

    /// <summary>
    /// Stores the raised count before returning it, so the next call yields the next number and an
    /// equality test against a milestone matches once on the way up.
    /// </summary>
    private static int CountOne(string key)
    {
        var count = Prefs.GetInt(key) + 1;
        Prefs.SetInt(key, count);
        return count;
    }

    /// <summary>
    /// Joins prefix and happening, so a banner with "CLICK" becomes "ADS_BANNER_CLICK".
    /// </summary>
    private void TrackAdEvent(AdsType adsType, string happening, Dictionary<string, object?> parameters)
    {
        if (AdEventPrefixes.TryGetValue(adsType, out var prefix))
        {
            TrackEvent($"{prefix}_{happening}", parameters);
        }
    }
}
