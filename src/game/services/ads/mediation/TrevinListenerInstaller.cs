using Molvar.Ads;
using Pebblix.Services;

namespace TrevinAds.Runtime;

/// <summary>Fills the mediation layer's hooks with the game's answers.</summary>
public static class TrevinListenerInstaller
{
    public static void Install()
    {
        TrevinListener.IsAdsRemoved += () => AdSdkObject.AdsManager?.IsAdsRemoved() == true;
        TrevinListener.GetRemoteConfigValue += FirebaseRemoteConfigMgr.GetStringValue;
    }
}
