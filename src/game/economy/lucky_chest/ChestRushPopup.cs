/*
 * Presents a hunt before it begins. When shown, init writes the configured length into the
 * countdown and the task text; the button then starts the hunt through HomeUIManager, and
 * TurnOnCdTimer switches the label to the saved key's expiry.
 */
using Pebblix.Screens;
using Pebblix.Services;

namespace Pebblix.Economy;

/// <summary>Shows a locked lucky chest and starts the hunt for its key.</summary>
public sealed class ChestRushPopup(PopupFrame frame, Label timerTxt, Label task, Button findKeyBtn, LuckyChestManager luckyChest)
    : OneWayPopup(frame)
{
    public void TurnOnCdTimer() => timerTxt.Text = SaveGameManager.Ins.KeyExpireTime();

    protected override void OnCreate()
    {
        findKeyBtn.Clicked += StartHunt;
        closeButton?.Clicked += Leave;
    }

    protected override void init()
    {
        timerTxt.Text = Countdown.Units(TimeSpan.FromSeconds(luckyChest.m_ChestLevel.z), zeroHours: false);
        // Reuses the text just put on the timer, so it has to come second.
        task.Text = $"The key lies a few levels ahead. Reach it within {timerTxt.Text} to open the chest!";
    }

    private void StartHunt()
    {
        // An answer that TryAnswer refuses starts and tracks nothing.
        if (TryAnswer())
        {
            LogicTrackingManager.trackLevelChest_Start();
            HomeUIManager.I.rushKey();
            SaveGameManager.Ins.DoneReceiveReward();
            Close(animated: false);
        }
    }
}
