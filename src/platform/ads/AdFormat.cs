namespace Pebblix.Platform;

/// <summary>The kinds of ad that the house-ad service shows.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}
