using Pebblix.Screens;

namespace Pebblix.Economy;

/// <summary>The key hunt's countdown beside the map. When the time is up it has the auto-show chain say so.</summary>
public sealed class RushHourUI(Label m_Timer, Label m_LevelText, LuckyChestManager luckyChest, ShakingChestAnim shakingChestAnim)
    : Component
{
    private bool isStart;

    private static SaveGameManager Store => SaveGameManager.Ins;

    private TimeSpan HuntTime => TimeSpan.FromSeconds(luckyChest.m_ChestLevel.z);

    public void open()
    {
        isStart = true;
        Store.setEndTime(HuntTime);
    }

    public void continueTimer() => isStart = true;

    /// <summary>Stops the countdown where it stands.</summary>
    public void win()
    {
        ShowTimeLeft();
        isStart = false;
    }

    public void lose() => isStart = false;

    /// <summary>Swaps the time that is left with the levels that are.</summary>
    public void OnToggle()
    {
        m_LevelText.Node.SetActive(m_Timer.Node.ActiveSelf);
        m_Timer.Node.SetActive(!m_Timer.Node.ActiveSelf);
    }

    protected override void OnEnable()
    {
        // The tile appears a moment before its hunt starts.
        m_Timer.Text = Store.checkHasKey() ? Store.getEndTimeDurationString() : SaveGameManager.TimeLeftText(HuntTime);
        Tween.Delay(0, shakingChestAnim.DoDynamicAnim).SetTarget(this);
    }

    protected override void OnDisable()
    {
        this.KillTweens();
        shakingChestAnim.StopDynamicAnim();
    }

    protected override void OnFrame()
    {
        if (!isStart)
        {
            return;
        }

        ShowTimeLeft();
        if (!Store.isTimer())
        {
            AutoShowController.instance.TurnOnLuckyChestLose(ShowKeyLost);
            AutoShowController.instance.PlayAutoToShow();
        }
    }

    private void ShowTimeLeft() => m_Timer.Text = Store.getEndTimeDurationString();

    private void ShowKeyLost()
    {
        lose();
        ShowTimeLeft();
        PopupController.instance.LoadPopup(PopupController.PopupName.KeyLost);
    }
}
