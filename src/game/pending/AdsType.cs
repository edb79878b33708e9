namespace Molvar.Ads;

/// <summary>The formats of ads.</summary>
public enum AdsType
{
    Banner,
    Interstitial,
    RewardedVideo,
}
