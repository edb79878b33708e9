using Pebblix.Platform;

namespace TrevinAds.Runtime;

/// <summary>The mediation layer's keys, placements and options. Without an app key it never starts.</summary>
public sealed record TrevinSettings
{
    /// <summary>What the game ships with.</summary>
    public static TrevinSettings Shipped { get; } = new()
    {
        appKey = "pebblix",
        bannerPlacementIdAndroid = "house-banner",
        interstitialPlacementIdAndroid = "house-interstitial",
        rewardedPlacementIdAndroid = "house-rewarded",
        appOpenPlacementIdAndroid = "house-app-open",
    };

    public string appKey { get; init; } = "";

    /// <summary>This platform's own key, which holds over <see cref="appKey"/>.</summary>
    public string appKeyAndroid { get; init; } = "";

    public string bannerPlacementIdAndroid { get; init; } = "";

    public string interstitialPlacementIdAndroid { get; init; } = "";

    public string rewardedPlacementIdAndroid { get; init; } = "";

    public string appOpenPlacementIdAndroid { get; init; } = "";

    public BannerEdge bannerPosition { get; init; } = BannerEdge.Bottom;

    public string appOpenAdSpace { get; init; } = "app-open-ad-space";

    public float appOpenCooldownSeconds { get; init; } = 15;

    /// <summary>The remote-configuration key of the layer's JSON block.</summary>
    public string remoteConfigName { get; init; } = "TrevinSettings";

    public string bannerPlacementId => bannerPlacementIdAndroid;

    public string interstitialPlacementId => interstitialPlacementIdAndroid;

    public string rewardedPlacementId => rewardedPlacementIdAndroid;

    public string appOpenPlacementId => appOpenPlacementIdAndroid;

    public bool HasResolvedAppKey => ResolveAppKey() != "";

    public string ResolveAppKey() => appKeyAndroid == "" ? appKey : appKeyAndroid;
}
