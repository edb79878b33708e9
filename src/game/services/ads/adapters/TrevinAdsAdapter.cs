/*
 * Connects the game's ad calls to the mediation layer. Init hands over the settings and hooks
 * OnTryInit to the arrival of the remote configuration; a successful start then comes back through
 * OnFinishInitCallback, which subscribes to the layer's events. The show methods store the
 * callback and reason in the base class, and the event handlers answer from there.
 */
using Pebblix.Services;
using TrevinAds.Runtime;

namespace Molvar.Ads;

/// <summary>The adapter over the mediation layer. It starts the layer once the remote configuration has arrived.</summary>
public sealed partial class TrevinAdsAdapter : BaseAdsAdapter
{
    private bool _didSetUpAdCallbacks;

    /// <summary>Starts the mediation layer, unless it is not set up yet or runs already.</summary>
    public static void OnTryInit() => TrevinListener.OnTryInit?.Invoke(success => AdsManager.I.Adapter?.OnFinishInitCallback(success));

    /// <summary>Takes the layer's settings and the app-instance id.</summary>
    public override void Init(params object?[] parameters)
    {
        // Takes exactly two values. The id may be null, and one that is not a string is passed on
        // as null.
        if (parameters is not [TrevinSettings settings, var appInstanceId])
        {
            throw new ArgumentException("The settings and the app-instance id are needed.", nameof(parameters));
        }

        TrevinAdManager.Setup(settings, appInstanceId as string);
        // Must come before base.Init, which sets mInited. A second Init thus renews the settings
        // without hooking OnTryInit twice.
        if (!mInited)
        {
            FirebaseRemoteConfigMgr.onCompleteFetchData += OnTryInit;
        }

        base.Init(parameters);
    }

    public void OnFinishInitCallback(bool success)
    {
        // A failed start leaves the flag down, so a later success can still subscribe. A second
        // success must not, or each event would be handled twice.
        if (success && !_didSetUpAdCallbacks)
        {
            _didSetUpAdCallbacks = true;
            InitAdsCallbacks();
        }
    }

    public override bool IsInterstitialAvailable() => TrevinAdManager.Interstitial?.IsReady() == true;

    public override bool IsRewardedVideoAvailable() => TrevinAdManager.Rewarded?.IsReady() == true;

    public override bool ShowAdsInterstitial(Action<bool>? callback, string reason)
    {
        if (!IsInterstitialAvailable())
        {
            AdsManager.ResumeGame();
            return false;
        }

        // Called to store the callback and reason before the ad can raise events; its own result,
        // false, is ignored.
        base.ShowAdsInterstitial(callback, reason);
        TrevinAdManager.Interstitial?.Show();
        SessionFlag.Enable = false;
        return true;
    }

    public override bool ShowAdsReward(Action<bool>? callback, string reason)
    {
        if (!IsRewardedVideoAvailable())
        {
            return false;
        }

        base.ShowAdsReward(callback, reason);
        TrevinAdManager.Rewarded?.Show();
        SessionFlag.Enable = false;
        return true;
    }

    public override void ShowAdsBanner()
    {
        if (TrevinAdManager.Banner is { } banner)
        {
            base.ShowAdsBanner();
            banner.Show();
            // A banner that is not ready raises nothing yet; OnBannerLoaded calls this method
            // again once it has loaded, if it is still wanted.
            if (banner.IsReady())
            {
                AdsManager.EventOnBannerAdsChanged?.Invoke(true);
            }
        }
    }

    public override void HideAdsBanner()
    {
        if (TrevinAdManager.Banner is { } banner)
        {
            base.HideAdsBanner();
            banner.Hide();
            AdsManager.EventOnBannerAdsChanged?.Invoke(false);
        }
    }
}
