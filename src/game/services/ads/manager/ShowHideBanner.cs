namespace Molvar.Ads;

/// <summary>Keeps the banner away while the popup that carries it is open.</summary>
public sealed class ShowHideBanner : Component
{
    protected override void OnEnable()
    {
        AdsManager.InstanceOrNull?.HideBanner();
        Log.Info("main popup: hide banner");
    }

    protected override void OnDisable()
    {
        AdsManager.InstanceOrNull?.ShowBanner();
        Log.Info("main popup: show banner");
    }
}
