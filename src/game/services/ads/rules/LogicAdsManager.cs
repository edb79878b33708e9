using System.Collections;
using Molvar.Ads;

namespace Pebblix.Services;

/// <summary>The game's rules for ads: when an interstitial may come, and how a reward is had for a video or a skip ticket.</summary>
public sealed partial class LogicAdsManager(CountDownAdBreak countDownAdBreak) : Component
{
    private const string ResumeReason = "splash ad";

    private static readonly StageLocal<State> Current = new();

    /// <summary>The first level with interstitials, as the remote configuration had it when the main scene started.</summary>
    public static int levelStartShowingInter { get => Current.Value.FirstLevel; set => Current.Value.FirstLevel = value; }

    /// <summary>When the last request for an interstitial ended, whether or not an ad was shown.</summary>
    public static DateTime dateTime { get => Current.Value.LastRequest; set => Current.Value.LastRequest = value; }

    private static int CurrentLevel => SaveGameManager.Ins._userData.currentLevel;

    public static void showInterFailLevel(Action? action) => ShowAtLevelEnd(CurrentLevel, "Play: Back to home", action);

    public static void showInterQuitLevel(Action? action) => ShowAtLevelEnd(CurrentLevel, "Play: Quit level", action);

    /// <summary>Runs the action after the interstitial, or at once when none is due. The level is the one just won.</summary>
    public static void showInterCompleteLevel(int currentLevel, Action? action)
    {
        Log.Info("CurrentLevel:" + currentLevel);
        ShowAtLevelEnd(currentLevel, "Play: Complete level", action);
    }

    /// <summary>Whether the interval between interstitials is over, or will be within that many seconds.</summary>
    public static bool checkTimer2Inter(float delta)
    {
        var elapsed = (long)(Clock.Now - dateTime).TotalSeconds;
        Log.Info($"{elapsed}");
        return FirebaseRemoteConfigMgr.timer2IntersGeneral - delta <= elapsed;
    }

    /// <summary>Waits a frame, in which whatever sent the player out of the game may still clear the session flag.</summary>
    public IEnumerator DelayHandleSplashAd()
    {
        yield return null;
        HandleSplashAd();
    }

    public void HandleSplashAd()
    {
        if (!SessionFlag.Enable || AdsManager.I.IsAdsRemoved())
        {
            SessionFlag.Enable = true;
            return;
        }

        SaveGameManager.IncreaseSession();
        if (!IsInterstitialDue(CurrentLevel))
        {
            return;
        }

        if (SaveGameManager.Ins.CheckBannerClicked())
        {
            SaveGameManager.Ins.SetBannerClicked(0);
            return;
        }

        AdsManager.I.ShowInterstitial(
            _ =>
            {
                Log.Warning(ResumeReason);
                dateTime = Clock.Now;
                countDownAdBreak.Hide();
            },
            ResumeReason);
    }

    protected override void OnStart()
    {
        dateTime = Clock.Now;
        levelStartShowingInter = FirebaseRemoteConfigMgr.levelStartShowingInter;
        Log.Info("levelStartShowingInter" + levelStartShowingInter);
        StartRoutine(BroadcastAvailability());
    }

    protected override void OnFrame()
    {
        // The game is still stepped behind a full-screen ad, and that is no time played.
        if (adBreak > 0 && !Stage.Current.IsPaused)
        {
            showInterAdBreak();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            StartRoutine(DelayHandleSplashAd());
        }
    }

    private static bool IsInterstitialDue(int level) =>
        !AdsManager.I.IsAdsRemoved() && level >= levelStartShowingInter && checkTimer2Inter(0);

    private static void ShowAtLevelEnd(int level, string reason, Action? action)
    {
        if (!IsInterstitialDue(level))
        {
            action?.Invoke();
            return;
        }

        AdsManager.I.ShowInterstitial(
            _ =>
            {
                action?.Invoke();
                dateTime = Clock.Now;
                resetDeltaTime();
            },
            reason);
    }

    private sealed class State
    {
        public int FirstLevel = 8;
        public DateTime LastRequest;
        public double PlayTime = PlayTimeAtReset;
        public double AdBreak;
        public bool IsInGame;
        public Action<bool>? RewardedStatus;
    }
}
