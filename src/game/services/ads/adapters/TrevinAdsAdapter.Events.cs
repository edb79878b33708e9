/*
 * Turns the mediation layer's events into tracking, revenue reports and answers to whoever asked
 * for an ad. InitAdsCallbacks subscribes once per format, and the handlers then run from the main
 * thread's queue. An interstitial ends in EndInterstitial, a video in
 * CheckRewardAndCallbackToUser, whether it was dismissed or failed to show. The callbacks and
 * reasons they use were stored when the ad was requested. mHaveRewarded carries the earned reward
 * from its own event to the dismissal, which may come first.
 */
using System.Collections;
using Molvar.Analytics;
using OrvaneLibs;
using Pebblix.Platform;
using Pebblix.Services;
using TrevinAds.Runtime;

namespace Molvar.Ads;

public sealed partial class TrevinAdsAdapter
{
    private const float LateRewardSeconds = 2;

    private bool mHaveRewarded;

    /// <summary>Tells whoever asked for the video how it ended.</summary>
    public void CheckRewardAndCallbackToUser()
    {
        // Cleared before the call, so that a callback may ask for the next video.
        var (callback, rewarded) = (mVideoRewardCallback, mHaveRewarded);
        mVideoRewardCallback = null;
        // Both showing flags go down together, since a video raises mInterstitialShowing as well
        // as its own.
        mHaveRewarded = mInterstitialShowing = RewardedVideoShowing = false;
        if (callback is not null && rewarded)
        {
            TrackingManager.instance.TrackAdsComplete(AdsType.RewardedVideo, mRewardReason);
        }

        callback?.Invoke(rewarded);
    }

    private static void ReportRevenue(AdImpression? impression, AdsType type)
    {
        if (impression is not null)
        {
            GameEventLog.ImpressionSuccessEvent(impression, raw => new GameEventLog.TrevinAdImpressionAdapter(raw, type));
            GameEventLog.TrackAdRevenueToAdjust(impression);
        }
    }

    // The layer's events may come from any thread, so each listener only queues its work.
    private void InitAdsCallbacks()
    {
        var mainThread = MainThreadDispatcher.I;
        // A format that the layer does not offer is null here and gets no listeners.
        if (TrevinAdManager.Banner is { } banner)
        {
            banner.OnClicked += _ => mainThread.Enqueue(OnBannerClicked);
            banner.OnImpression += (_, impression) => mainThread.Enqueue(() => ReportRevenue(impression, AdsType.Banner));
            banner.OnLoaded += (_, _) => mainThread.Enqueue(OnBannerLoaded);
        }

        if (TrevinAdManager.Interstitial is { } interstitial)
        {
            interstitial.OnImpression += (_, impression) => mainThread.Enqueue(() => ReportRevenue(impression, AdsType.Interstitial));
            interstitial.OnClicked += _ => mainThread.Enqueue(() => TrackingManager.instance.TrackAdsClick(AdsType.Interstitial));
            interstitial.OnShowed += _ => mainThread.Enqueue(OnInterstitialShowed);
            interstitial.OnFailedToShow += (_, error) => mainThread.Enqueue(() => EndInterstitial(error));
            interstitial.OnDismissed += _ => mainThread.Enqueue(() => EndInterstitial(error: null));
        }

        if (TrevinAdManager.Rewarded is { } rewarded)
        {
            rewarded.OnEarnedReward += _ => mainThread.Enqueue(() => mHaveRewarded = true);
            rewarded.OnImpression += (_, impression) => mainThread.Enqueue(() => ReportRevenue(impression, AdsType.RewardedVideo));
            rewarded.OnClicked += _ => mainThread.Enqueue(() => TrackingManager.instance.TrackAdsClick(AdsType.RewardedVideo));
            rewarded.OnLoaded += (_, _) => mainThread.Enqueue(ReportVideoAvailability);
            rewarded.OnShowed += _ => mainThread.Enqueue(OnVideoShowed);
            rewarded.OnFailedToShow += (_, _) => mainThread.Enqueue(OnVideoFailed);
            // Calling an iterator method only creates it, so none of its body runs on the event's
            // thread; the queue gets the routine to run.
            rewarded.OnDismissed += _ => mainThread.Enqueue(OnVideoDismissed());
        }
    }

    private void OnBannerLoaded()
    {
        // Set on each load, even when ads are removed and the banner will not be shown.
        AdsManager.IsBannerReady = true;
        TrackingManager.instance.TrackAdsShow(AdsType.Banner);
        if (AdsManager.I.IsAdsRemoved())
        {
            MBannerVisibility = false;
        }
        else if (MBannerVisibility)
        {
            // Repeats the show now that the banner has loaded, so that EventOnBannerAdsChanged is
            // raised if the earlier call found it not ready.
            ShowAdsBanner();
        }
    }

    private void OnBannerClicked()
    {
        SessionFlag.Enable = true;
        Pebblix.SaveGameManager.Ins.SetBannerClicked(1);
        TrackingManager.instance.TrackAdsClick(AdsType.Banner);
    }

    private void OnInterstitialShowed()
    {
        mInterstitialShowing = true;
        TrackingManager.instance.TrackAdsShow(AdsType.Interstitial);
    }

    /// <summary>
    /// Serves both endings: a null error means the ad was dismissed and answers true, while a
    /// failure to show answers false and is tracked with its type and message. Either way the
    /// callback is dropped and the game resumes.
    /// </summary>
    private void EndInterstitial(AdShowError? error)
    {
        mInterstitialEndCallback?.Invoke(error is null);
        if (error is null)
        {
            TrackingManager.instance.TrackAdsComplete(AdsType.Interstitial, mIntersReason);
        }
        else
        {
            TrackingManager.instance.TrackShowInterFail($"AdShowFail_{error.Type}_{error.Message}");
        }

        mInterstitialEndCallback = null;
        mInterstitialShowing = false;
        AdsManager.ResumeGame();
    }

    private void ReportVideoAvailability() => InternalEventOnRewardAdsChanged?.Invoke(IsRewardedVideoAvailable());

    private void OnVideoShowed()
    {
        TrackingManager.instance.TrackAdsShow(AdsType.RewardedVideo);
        mInterstitialShowing = RewardedVideoShowing = true;
        // A reward that arrived after the last video's wait had run out is still set at this
        // point. Without the reset it would count for this video.
        mHaveRewarded = false;
    }

    private void OnVideoFailed()
    {
        ReportVideoAvailability();
        Device.Alert("Oops!", "There is no rewarded video available at this moment.");
        AdsManager.ResumeGame();
        mHaveRewarded = false;
        // ShowAdsReward has already returned true for this video, so its callback is still owed an
        // answer, here false.
        CheckRewardAndCallbackToUser();
    }

    private IEnumerator OnVideoDismissed()
    {
        ReportVideoAvailability();
        AdsManager.ResumeGame();
        if (!mHaveRewarded)
        {
            // The reward may still be on its way. Real time, since a paused level would otherwise wait for ever.
            RestorePanel.InstanceOrNull?.Show(RestorePanel.Loading);
            // If the video is dismissed at 100 seconds and the reward comes at 101.2, the wait
            // ends there and the answer is true. With no reward by 102 the answer is false.
            var deadline = Time.UnscaledElapsed + LateRewardSeconds;
            yield return Wait.Until(() => mHaveRewarded || Time.UnscaledElapsed >= deadline);
            RestorePanel.InstanceOrNull?.InstantHide();
        }

        CheckRewardAndCallbackToUser();
    }
}
