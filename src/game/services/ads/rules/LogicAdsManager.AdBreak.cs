using Molvar.Ads;
using Pebblix.Board;

namespace Pebblix.Services;

public sealed partial class LogicAdsManager
{
    /// <summary>A level that is this near its end is not interrupted.</summary>
    internal const int FewestMovesForAdBreak = 4;

    private const int ShortestAdBreakSeconds = 30;
    private const float CountdownLeadSeconds = 5;
    private const double PlayTimeAtReset = -0.0001;

    /// <summary>Seconds of play counted towards the next ad break.</summary>
    public static double currentDeltaTime { get => Current.Value.PlayTime; set => Current.Value.PlayTime = value; }

    /// <summary>Seconds between ad breaks in this level; there are none unless it is above 0.</summary>
    public static double adBreak => Current.Value.AdBreak;

    public static bool isInGame => Current.Value.IsInGame;

    public static void resetDeltaTime() => currentDeltaTime = PlayTimeAtReset;

    /// <summary>Called as the level screen comes up.</summary>
    public void initInterAdBreak()
    {
        Current.Value.IsInGame = true;
        resetDeltaTime();
        var remote = FirebaseRemoteConfigMgr.adBreak;
        Current.Value.AdBreak = remote is >= 0 and < ShortestAdBreakSeconds ? FirebaseRemoteConfigMgr.defaultAdBreakValue : remote;
        Log.Info("ResetDeltaTime:" + currentDeltaTime);
    }

    /// <summary>Called as the level screen goes away.</summary>
    public void setHome() => Current.Value.IsInGame = false;

    private static bool BoardAllowsAdBreak() =>
        PebblixManager.Ins is { isAction: false } board && board.MoveCount() >= FewestMovesForAdBreak && !Config.IsPopup;

    private void showInterAdBreak()
    {
        if (!isInGame || AdsManager.I.IsAdsRemoved())
        {
            return;
        }

        var played = currentDeltaTime + Time.Delta;
        var passesASecond = (long)played != (long)currentDeltaTime;
        if (passesASecond && CurrentLevel < levelStartShowingInter)
        {
            return;
        }

        currentDeltaTime = played;
        if (passesASecond && played > adBreak - CountdownLeadSeconds && BoardAllowsAdBreak()
            && AdsManager.I.IsInterstitialAvailabie() && checkTimer2Inter(CountdownLeadSeconds))
        {
            countDownAdBreak.ActionAdBreak = () => AdsManager.I.ShowInterstitial(EndAdBreak, Config.AD_BREAK_REASON);
            countDownAdBreak.Show();
        }
    }

    private void EndAdBreak(bool watched)
    {
        Config.IsRestoreBanner = false;
        Log.Info("Interstitial (Ad Break)");
        resetDeltaTime();
        dateTime = Clock.Now;
        countDownAdBreak.Close();
    }
}
