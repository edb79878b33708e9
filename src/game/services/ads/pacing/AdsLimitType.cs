namespace Molvar.Ads;

/// <summary>The limits that <see cref="AdsLimiter"/> knows.</summary>
public enum AdsLimitType
{
    AdBreak,
    Normal,
    Level,
}
