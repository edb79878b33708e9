/*
 * Holds the actions behind the home screen's buttons. Most open a popup by name, and the rest go
 * to the home view, the social view or the saved data. WireButtons ties the buttons to these
 * methods and to handlers on homeView.
 */
using Pebblix.Services;
using SocialServices.Demo.Advance;
using static Pebblix.Frame.PopupController;

namespace Pebblix.Screens;

// What the screen's buttons and the developers' controls do.
public sealed partial class HomeUIManager
{
    public void showPopupSetting()
    {
        LogicTrackingManager.trackingSettingClick();
        Popups.LoadPopup(PopupName.Setting);
    }

    public void showPopupShop() => Popups.LoadPopup(PopupName.Shop);

    public void onClickGetMoreLive()
    {
        // With the hearts at exactly the maximum, a press does nothing.
        if (Store.getHeartCount() != SaveGameManager.MaximumHeart)
        {
            Popups.LoadPopup(PopupName.Lives);
        }
    }

    public void showPiggyBank()
    {
        // The notice needs both a bank that is not ready and a saved level above
        // LastLevelWithoutPiggyBank. It follows 1.5 seconds later, and the conditions are not
        // checked again then.
        if (!Store.CheckPiggyBankIsReady() && MapProgress.SavedLevel > LastLevelWithoutPiggyBank)
        {
            Tween.Delay(1.5f, () =>
            {
                Popups.LoadPopup(PopupName.PiggyBankNotification);
                Config.IsPopup = false;
            }).SetTarget(this);
        }
    }

    public void TriggerChestRush() => Popups.LoadPopup(PopupName.ChestRush);

    /// <summary>Whether the current level's gift is waiting to be opened.</summary>
    public bool IsGiftDue() => homeView.GiftManager.checkGift(MapProgress.SavedLevel) && !MapProgress.IsAtBonusLevel;

    /// <summary>Opens the gift that is due; false when there is none.</summary>
    public bool checkGift()
    {
        // Evaluated once, before the popup loads, so the returned value matches what was decided
        // here.
        var due = IsGiftDue();
        if (due)
        {
            Popups.LoadPopup(PopupName.RewardChest);
        }

        return due;
    }

    public void OpenGuild() => _socialViewManager?.Show();

    public void OpenLoginPopup()
    {
        Popups.LoadPopup(PopupName.LoginPopup);
        // Runs straight after the popup is requested and does not wait for a login.
        LeaderboardController.instance.PushUserAndTeamScoreToLeaderboard(
            DataSocialController.instance.GetCurrentScoreLeaderboard(), false, (int)SocialGuildManager.instance.SumScores(true), false);
    }

    public void PushScore() => SocialAccountData.PushPlayerDataToServer();

    /// <summary>
    /// Changes only the stored level; nothing here refreshes the map.
    /// </summary>
    public void CheatLevel() => Store._userData.currentLevel += 2;

    public void Cheat50Level() => Store._userData.currentLevel += 50;

    /// <summary>
    /// Call this once per screen: the handlers are added and not removed here, so a second call
    /// would make one press act twice.
    /// </summary>
    private void WireButtons()
    {
        screen.PlayButton.Button.Clicked += OnPlayPressed;
        screen.SettingsButton.Clicked += showPopupSetting;
        screen.Offers.PiggyBank.Clicked += homeView.onClickPiggyBank;
        screen.Offers.RemoveAds.Clicked += homeView.showPopUpRemoveAds;
        screen.Offers.NewFriend.Clicked += homeView.showPopupNewFriendOffer;
        // Fires for other tabs as well, and only the guild tab needs its view shown from here.
        screen.Navigation.Controller.PageChanged += tab =>
        {
            if (tab == TabType.Guild)
            {
                OpenGuild();
            }
        };
    }
}
