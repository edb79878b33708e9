/*
 * Stores the day's spin count and the new-day marks, and keeps the map tile in step with them.
 * SetUpGachaInHome decides whether the tile is shown, and from then on OnFrame redraws its dot,
 * caption and icon from the stored values. GachaPopup reads and raises the same count and is where
 * a new day sets it back to zero.
 */
using Pebblix.Screens;
using Pebblix.Services;
using static Pebblix.Frame.TimeFromEventHelper;

namespace Pebblix.Economy;

/// <summary>The gumball machine's tile beside the map, and the count of today's spins.</summary>
public sealed class GachaManager(Node m_RedDotIcon, JumpingGiftAnim iconAnim, Label countDownText) : SingletonMono<GachaManager>
{
    public const int MaxSpinTurnInADay = 5;

    private const string SpinCountKey = "SPIN_GACHA_COUNT";
    private const string NewDayKey = "NEWDAY_GACHA_RESET";
    private const string UserClickKey = "Gacha_Time_User_Click_Reset_Key";
    private const int FrameToCheck = 10;

    /// <summary>Keeps the auto-show chain from opening the machine until the map has been set up.</summary>
    public bool OnSkipShow { get; private set; } = true;

    public void SetUpGachaInHome()
    {
        OnSkipShow = false;
        // The check can only show the tile, so its answer is passed on to hide the tile when it is
        // false.
        ActiveGacha(CheckGachaAvailableAndActive());
    }

    public void ActiveGacha(bool isActive) => Node.SetActive(isActive);

    public void TurnOffRedDotIcon() => m_RedDotIcon.SetActive(false);

    /// <summary>Whether the player has come far enough for the machine; if so, its tile is shown.</summary>
    public bool CheckGachaAvailableAndActive()
    {
        var (level, first) = (MapProgress.SavedLevel, FirebaseRemoteConfigMgr.levelStartShowingGacha);
        // A first level below 1 keeps the machine away altogether. With 10, level 9 fails, level
        // 10 passes unless the player is at its bonus level, and level 11 passes.
        var available = first >= 1 && (level > first || (level == first && !MapProgress.IsAtBonusLevel));
        if (available)
        {
            ActiveGacha(true);
        }

        return available;
    }

    public bool CheckOpenedNewDay() => MeetConditionToExecuteNextEvent(NewDayKey);

    public void SetOpenedNewDay() => OnEventExecute(NewDayKey);

    public bool CheckUserClickNewDay() => MeetConditionToExecuteNextEvent(UserClickKey);

    public void SetUserClickNewDay() => OnEventExecute(UserClickKey);

    public TimeSpan GetCountDownTime() => TimeToNewDay(NewDayKey);

    public int GetSpinCount() => Prefs.GetInt(SpinCountKey);

    public void SetSpinCount(int count) => Prefs.SetInt(SpinCountKey, count);

    public void IncreaseSpinCountBy1() => SetSpinCount(Math.Min(GetSpinCount() + 1, MaxSpinTurnInADay));

    public void OnClickOpenGacha() => PopupController.instance.LoadPopup(PopupController.PopupName.Gacha);

    protected override void OnFrame()
    {
        if (Time.FrameCount % FrameToCheck != 0)
        {
            return;
        }

        // After midnight the stored count may still be yesterday's 5, because it is reset only
        // when the popup initialises, so an unopened new day counts as having spins.
        var hasSpins = GetSpinCount() < MaxSpinTurnInADay || CheckOpenedNewDay();
        m_RedDotIcon.SetActive(hasSpins);
        countDownText.Text = hasSpins ? "Gumball" : RewardText.ShortCountdown(GetCountDownTime());
        if (hasSpins)
        {
            iconAnim.DoDynamicAnim();
        }
        else
        {
            iconAnim.StopDynamicAnim();
        }
    }
}
