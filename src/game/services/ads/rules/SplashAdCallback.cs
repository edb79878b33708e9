namespace Pebblix.Services;

/// <summary>Lets a host that reports its own trips to the background ask for the interstitial that follows a return.</summary>
public sealed class SplashAdCallback(LogicAdsManager logicAdsManager) : Component
{
    public void DidEnterBackground() => StartRoutine(logicAdsManager.DelayHandleSplashAd());
}
