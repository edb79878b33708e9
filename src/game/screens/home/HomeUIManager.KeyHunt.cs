using Pebblix.Economy;

namespace Pebblix.Screens;

// The map's half of the hunt for a lucky chest's key.
public sealed partial class HomeUIManager
{
    private const float PopSeconds = 0.2f;

    // The key-found popup is about to open.
    /// <summary>The key hunt was won and its chest is about to open (isPopup); Play waits for it.</summary>
    private bool _keyChestDue;

    private RushHourUI Countdown => homeView.Rewards.Countdown;

    /// <summary>Starts the hunt from the current level's chest.</summary>
    public void rushKey()
    {
        ShowHunt(delay: 0, keySeconds: 1);
        getChildLevel(MapProgress.SavedLevel)?.HideReward();
        LuckyChestManager.setKey(MapProgress.SavedLevel);
        UpdateChestProgress();
        Settlement.After(0.5f, Countdown.open);
    }

    /// <summary>Whether the player has reached the key in time.</summary>
    public bool CheckKeyDone() => LuckyChestManager.checkKey(MapProgress.SavedLevel) && Store.isTimer();

    /// <summary>Ends a hunt that was won and opens the chest a moment later; false when there is none.</summary>
    public bool checkKey()
    {
        if (!CheckKeyDone())
        {
            return false;
        }

        _keyChestDue = true;
        stopTimer();
        Tween.Delay(0.25f, () =>
        {
            hideKeyAndChest();
            Popups.LoadPopup(PopupController.PopupName.KeyRush);
            _keyChestDue = false;
        }).SetTarget(this);
        return true;
    }

    public void stopTimer() => Countdown.win();

    /// <summary>Ends the hunt, won or lost; its chest is not offered again.</summary>
    public void hideKeyAndChest()
    {
        Store.addLevelGetChest(LuckyChestManager.getChestOfKey());
        Store.removeLevelKey();
        homeView.UpdatePlayButton();
        Countdown.Node.ScaleTo(0, PopSeconds).OnComplete(() => Countdown.Node.SetActive(false));
    }

    private void checkIsTimer()
    {
        Countdown.Node.SetActive(Store.checkHasKey());
        if (Store.checkHasKey())
        {
            // A countdown that has run out notices so itself.
            Countdown.continueTimer();
        }

        if (Store.isTimer())
        {
            ShowHunt(delay: 0.05f, keySeconds: 1.8f);
        }
    }

    private void StopCurrentAnim()
    {
        if (Countdown.Node.ActiveInTree)
        {
            stopTimer();
            hideKeyAndChest();
        }
    }

    private void ShowHunt(float delay, float keySeconds)
    {
        var (panel, key, place) = (Countdown.Node, homeView.Rewards.Key, homeView.Rewards.KeyPlace);
        panel.KillTweens();
        panel.Scaled(0).SetActive(true);
        panel.ScaleTo(1, PopSeconds).SetDelay(delay);

        key.KillTweens();
        key.SetParent(place.Parent);
        key.LocalPosition = place.LocalPosition;
        key.Scaled(1).SetActive(true);
        key.ScaleTo(0, PopSeconds).SetDelay(delay + keySeconds);
    }
}
