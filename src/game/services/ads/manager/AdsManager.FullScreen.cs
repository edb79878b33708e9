/*
 * Decides whether an interstitial or a rewarded video may be shown, passes the caller's callback
 * to the adapter, and pauses the game. An interstitial goes through the checks in ShowInterstitial
 * and then the routine HandOverInterstitial, which may show a notice first; a refusal on the way
 * ends in Refuse. A rewarded video goes straight to the adapter and does not ask whether ads are
 * removed. Either kind restarts both limits once the adapter accepts it.
 */
using System.Collections;
using Molvar.Analytics;
using OrvaneLibs;

namespace Molvar.Ads;

public sealed partial class AdsManager
{
    private static readonly (string Text, float Seconds) AdBreakNotice = (RestorePanel.AdBreak, 1);
    private static readonly (string Text, float Seconds) LoadingNotice = ("LOADING...", 0.75f);

    /// <summary>
    /// Without an adapter the call yields null, which is not true, so the answer is no rather than
    /// an exception.
    /// </summary>
    public bool IsInterstitialAvailabie() => Adapter?.IsInterstitialAvailable() == true;

    public bool IsRewardAvailable() => Adapter?.IsRewardedVideoAvailable() == true;

    public bool IsRewardShowing() => Adapter?.RewardedVideoShowing == true;

    /// <summary>Calls back exactly once: with true when an ad was watched to its end, at once with false when none can be shown.</summary>
    public void ShowInterstitial(Action<bool>? callback, string reason, bool showLoading = true)
    {
        var overlayBusy = RestorePanel.InstanceOrNull is { IsStarted: true };
        if (overlayBusy || IsAdsRemoved())
        {
            // Both causes can hold at once and are then both reported, though the callback still
            // runs once.
            ReportFailureIf(IsAdsRemoved(), "IsAdsRemoved");
            ReportFailureIf(overlayBusy, "LoadingIsStarted");
            Refuse(callback);
            return;
        }

        if (!IsInterstitialAvailabie())
        {
            TrackingManager.instance.TrackShowInterFail("InterNotAvailable");
            Refuse(callback);
            return;
        }

        LastLocationShowAds = reason;
        StartRoutine(HandOverInterstitial(callback, reason, showLoading));
    }

    /// <summary>Calls back with whether the reward was earned, and not at all when no video is ready.</summary>
    public void ShowRewardVideo(Action<bool>? callback, string reason)
    {
        // The pause comes before the adapter is asked, so the branch for a refusal has to resume
        // the game.
        PauseGameAtBackground();
        if (Adapter is null || !Adapter.ShowAdsReward(callback, reason))
        {
            ResumeGame();
            return;
        }

        LastLocationShowAds = reason;
        RestartPacing();
        Adapter.AddRewardCallback(OnRewardAdsViewed);
    }

    private static void ReportFailureIf(bool failed, string cause)
    {
        if (failed)
        {
            TrackingManager.instance.TrackShowInterFail(cause);
        }
    }

    private static void Refuse(Action<bool>? callback)
    {
        callback?.Invoke(false);
        // No pause has been made here before a refusal, so EventResumeGame can fire without a
        // matching pause.
        ResumeGame();
    }

    private static void RestartPacing()
    {
        AdsLimiter.ResetLimitInter(AdsLimitType.Normal);
        AdsLimiter.ResetLimitInter(AdsLimitType.AdBreak);
    }

    private IEnumerator HandOverInterstitial(Action<bool>? callback, string reason, bool showLoading)
    {
        if (showLoading)
        {
            var (text, seconds) = reason == Config.AD_BREAK_REASON ? AdBreakNotice : LoadingNotice;
            RestorePanel.InstanceOrNull?.Show(text);
            yield return Wait.RealSeconds(seconds);
            RestorePanel.InstanceOrNull?.InstantHide();
        }

        // Asked again because ads may have been removed while the notice was up.
        if (!IsAdsRemoved() && Adapter?.ShowAdsInterstitial(callback, reason) == true)
        {
            RestartPacing();
            PauseGameAtBackground();
            yield break;
        }

        // Ads removed during the notice end the request without a report; only the adapter's
        // refusal counts as a failure here.
        ReportFailureIf(!IsAdsRemoved(), "Adapter");
        Refuse(callback);
    }

    private void OnRewardAdsViewed(bool rewarded)
    {
        if (rewarded)
        {
            // Marks the record as changed but, unlike Write, does not ask for a save.
            mSaveData.RewardAdsViewed++;
            DataChanged = true;
        }
    }
}
