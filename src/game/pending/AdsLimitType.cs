namespace Pebblix.Services;

/// <summary>The timers that pace interstitials.</summary>
public enum AdsLimitType
{
    Normal,
    Level,
    AdBreak,
}
