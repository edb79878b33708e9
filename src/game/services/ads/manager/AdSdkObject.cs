using TrevinAds.Runtime;

namespace Molvar.Ads;

/// <summary>Plugs the game into the mediation layer as the app starts.</summary>
public sealed class AdSdkObject : Component
{
    public static AdsManager? AdsManager => AdsManager.InstanceOrNull;

    protected override void OnStart()
    {
        Log.Info("AdSDK object loaded");
        TrevinListenerInstaller.Install();
    }
}
