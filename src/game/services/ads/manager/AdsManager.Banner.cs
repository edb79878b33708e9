/*
 * Shows and hides the banner through the adapter, and runs the game's border hooks just before.
 * Showing does nothing while ads are removed or no adapter exists, whereas hiding runs its hook
 * even without an adapter.
 */
using System.Collections;

namespace Molvar.Ads;

public sealed partial class AdsManager
{
    private const float BannerPollSeconds = 2;

    public static bool IsBannerReady { get => Shared.Value.IsBannerReady; set => Shared.Value.IsBannerReady = value; }

    /// <summary>Told whether the banner is now on screen.</summary>
    public static Action<bool>? EventOnBannerAdsChanged { get => Shared.Value.BannerChanged; set => Shared.Value.BannerChanged = value; }

    public static Action? OnShowBanner { get => Shared.Value.ShowBanner; set => Shared.Value.ShowBanner = value; }

    public static Action? OnHideBanner { get => Shared.Value.HideBanner; set => Shared.Value.HideBanner = value; }

    public void ShowBanner()
    {
        if (!IsAdsRemoved() && Adapter is not null)
        {
            RunOrWarn(OnShowBanner, "Set OnShowBanner if you want to show banner border");
            Adapter.ShowAdsBanner();
        }
    }

    public void HideBanner()
    {
        RunOrWarn(OnHideBanner, "Set OnHideBanner if you want to hide banner border");
        Adapter?.HideAdsBanner();
    }

    public void SetBannerPosition(BannerPosition position) => Adapter?.SetBannerPosition(position);

    /// <summary>Shows the banner as soon as one has loaded.</summary>
    public IEnumerator C_ShowBanner()
    {
        while (!IsBannerReady)
        {
            // Real seconds pass between checks, so a banner that becomes ready just after one can
            // wait up to two seconds.
            yield return Wait.RealSeconds(BannerPollSeconds);
        }

        // ShowBanner asks again whether ads are removed, so a purchase made during the wait keeps
        // the banner away.
        ShowBanner();
    }

    private static void RunOrWarn(Action? hook, string warning)
    {
        // A missing hook costs only a warning; the caller still goes on to the adapter.
        if (hook is null)
        {
            Log.Warning(warning);
        }

        hook?.Invoke();
    }
}
