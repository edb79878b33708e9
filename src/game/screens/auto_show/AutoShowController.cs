namespace Pebblix.Screens;

/// <summary>Plays what is due on the home screen, one thing at a time: each, as it ends, has the list walked again from the top.</summary>
public sealed partial class AutoShowController(HomeUIManager homeUIManager, Node shieldHomeUI) : Molvar.SingletonMono<AutoShowController>
{
    private Action? ActionLuckyChestLose;
    private bool _justOpenGacha;

    /// <summary>Something has been started and has not ended yet.</summary>
    public bool IsPlayAction { get; set; }

    /// <summary>The player may still be asked for a rating during this visit.</summary>
    public bool IsRate { get; set; } = true;

    public bool IsStarFountain { get; private set; }

    public bool IsLuckyChestAddOneKey { get; private set; }

    public bool IsLuckyChestLose { get; private set; }

    public void PlayAutoToShow()
    {
        if (!IsPlayAction)
        {
            CheckAndShowEffectPopup();
        }
    }

    public void PlayAutoShowAfterSyncData()
    {
        if (IsPlayAction || !homeUIManager.Node.ActiveInTree || Popups.GetPopupTranform(PopupController.PopupName.Goals).ActiveSelf)
        {
            return;
        }

        // A player who comes from another device has met the piggy bank there.
        if (MapProgress.SavedLevel > HomeUIManager.LastLevelWithoutPiggyBank)
        {
            Store.SavePiggyNoti();
        }

        CheckAndShowEffectPopup();
    }

    /// <summary>What was shown is gone, and the next thing may come.</summary>
    public void ResetCheckAction()
    {
        IsPlayAction = false;
        CheckAndShowEffectPopup();
    }

    public void ResetCheckActionFromClosePopupGE() => ResetCheckAction();

    public void InitAutoShowWhenBackHome()
    {
        IsPlayAction = false;
        InitGachaPopup();
        InitRatePopup();
    }

    public void InitRatePopup() => IsRate = true;

    public void InitGachaPopup() => _justOpenGacha = false;

    public void TurnOnShield() => shieldHomeUI.SetActive(true);

    public void TurnOffShield() => shieldHomeUI.SetActive(false);

    public void TurnOnEffectStarFountainController() => IsStarFountain = true;

    public void TurnOnLuckyChestAddOneKey() => IsLuckyChestAddOneKey = true;

    public void TurnOnLuckyChestLose(Action? callback)
    {
        SetActionLuckyChestLose(callback);
        IsLuckyChestLose = true;
    }

    public void SetActionLuckyChestLose(Action? callback) => ActionLuckyChestLose = callback;

    public bool CheckAndPlayGiftAnimation() => homeUIManager.HomeView.ProgressBarManager.UpdateProgressAnim2(homeUIManager.IsInit);
}
