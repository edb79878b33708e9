/*
 * Offers static pause and resume hooks that stay null until set, so an invoker must allow for
 * null, and answers the internet question from the device on each call.
 */
namespace Molvar.Ads;

/// <summary>Shows the ads and keeps the remove-ads state.</summary>
public sealed class AdsManager : SingletonMono<AdsManager>
{
    public static Action? EventPauseGameOnBackground { get; set; }

    public static Action? EventResumeGame { get; set; }

    public static string LastLocationShowAds => "";

    public static bool HasInternet() => Device.IsOnline;

    public void RegisterSaveData()
    {
    }

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void PurchaseRemoveAds()
    {
    }
}
