namespace Pebblix.Services;

/// <summary>The timers that pace interstitials.</summary>
public static class AdsLimiter
{
    public static float AdInterTime { get; set; } = 30;

    public static void ResetLimitInter(AdsLimitType type)
    {
    }
}
