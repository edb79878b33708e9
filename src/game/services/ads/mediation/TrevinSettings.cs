using Pebblix.Platform;

namespace TrevinAds.Runtime;

/// <summary>The mediation layer's keys, placements and options. Without an app key it never starts.</summary>
public sealed record TrevinSettings
{
    /// <summary>The section of content/settings.json that holds the app key and the placement ids.</summary>
    public const string Section = "Ads";

    /// <summary>What the game ships with; without the section no ad ever starts.</summary>
    public static TrevinSettings Shipped => field ??= Pebblix.Services.GameSettings.Load<TrevinSettings>(Section) ?? new();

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

    // A key written as null in the settings counts as missing.
    public string ResolveAppKey() => (string.IsNullOrEmpty(appKeyAndroid) ? appKey : appKeyAndroid) ?? "";
}
