namespace Molvar.Ads;

/// <summary>The formats that the ad manager deals in.</summary>
public enum AdsType
{
    Banner,
    Interstitial,
    RewardedVideo,

    /// <summary>The number of formats.</summary>
    NUM,
}
