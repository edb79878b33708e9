/*
 * Finishes the map in two steps and answers the buttons on its page. OverLoadLevel locks Play and
 * schedules FinishMap, which marks the rewards, inserts the bonus level, scrolls to the saved
 * level and unlocks Play again. FinishMap also sets HomeUIManager's IsInit, the flag that the
 * arrival routine waits for before it starts the events and the auto-show chain. Most other
 * members pass on parts of HomeRewards or open a popup.
 */
using Pebblix.Board;
using Pebblix.Bonus;
using Pebblix.Economy;
using Pebblix.Services;
using static Pebblix.Frame.PopupController;

namespace Pebblix.Screens;

/// <summary>The map page: it finishes the map and answers the buttons around it.</summary>
public sealed class HomeView(Label coins, LevelMap map, PlayButtonManager playButtonManager, HomeRewards rewards) : CustomViewUI(coins)
{
    private const float SetUpDelay = 0.5f;

    /// <summary>
    /// The pending FinishMap, kept so that a new rebuild can cancel it.
    /// </summary>
    private Tween? _setUp;

    public LevelMap Map => map;

    public HomeRewards Rewards => rewards;

    public PlayButtonManager PlayButtonHandler => playButtonManager;

    public GiftManager GiftManager => rewards.Gifts;

    public LuckyChestManager LuckyChestManager => rewards.LuckyChest;

    public StarChestManager StarChestManager => rewards.StarChest;

    public GiftProgressManager ProgressBarManager => rewards.GiftProgress;

    public LoadingBarHandler GiftProgressHandler => rewards.GiftBar;

    public LoadingBarHandler ChestProgressHandler => rewards.ChestBar;

    public LoadingBarHandler StarChestProgressHandler => rewards.StarBar;

    public FreeCashButton? m_FreeCashButton { get; set; }

    public Level? getChildLevel(int level) => map.getChildLevel(level);

    /// <summary>Finishes the map a moment from now; until then Play does nothing.</summary>
    public void OverLoadLevel()
    {
        playButtonManager.SetPlayButtonInteractable(false);
        PebblixMiniGameUI.LoadRemoteConfig();
        GachaManager.InstanceOrNull?.SetUpGachaInHome();
        UpdatePlayButton();

        // A second rebuild within the delay would otherwise get its bonus nodes twice.
        _setUp?.Kill();
        _setUp = Tween.Delay(SetUpDelay, FinishMap).SetTarget(this);
    }

    /// <summary>
    /// Without a current node the button falls back to the normal difficulty.
    /// </summary>
    public void UpdatePlayButton() =>
        playButtonManager.SetUpButtonPlay(MapProgress.SavedLevel, map.Current?.LevelDesign.difficult ?? LevelDesign.Difficult.Normal);

    /// <summary>Marks a main node with the gift or the lucky chest that waits there.</summary>
    public void MarkReward(Level node)
    {
        // A gift wins over a chest, so a node gets one marker at most. The level that
        // getChestOfKey returns is left out even when checkChest accepts it.
        if (GiftManager.checkGift(node.Number))
        {
            node.showGift();
        }
        else if (LuckyChestManager.checkChest(node.Number) && node.Number != LuckyChestManager.getChestOfKey())
        {
            node.showChest();
        }
    }

    public void onClickPiggyBank() => PopupController.instance.LoadPopup(PopupName.PiggyBank);

    public void showPopUpRemoveAds()
    {
        LogicTrackingManager.trackingNo_Ads_Click();
        PopupController.instance.LoadPopup(PopupName.RemoveAds);
    }

    public void showPopupNewFriendOffer() => PopupController.instance.LoadPopup(PopupName.NewFriends);

    public void showPopupFreecash()
    {
        FreeCashPopup.currentShowType = FreeCashPopup.ShowType.button_clicked;
        FreeCashManager.I.StopPopupShowed();
        PopupController.instance.LoadPopup(PopupName.Freecash);
    }

    public void PendingFreeCashButton() => m_FreeCashButton?.ToPendingStatus();

    public void addCoin(int number)
    {
        SaveGameManager.Ins._userData.AddCoin(number, IAPGameManager.UnnamedItem);
        updateCoin();
    }

    /// <summary>For developers: jumps to a level.</summary>
    public void CheatLevel(int level)
    {
        // Levels start at 1, so 0 or -5 becomes 1. The forced update then rebuilds the map around
        // the new level.
        SaveGameManager.Ins._userData.currentLevel = Math.Max(1, level);
        HomeUIManager.I.ForceUpdateUI();
    }

    private void FinishMap()
    {
        // Set before the loop, because MarkReward asks this manager about each node that has no
        // gift.
        LuckyChestManager.m_ChestLevel = ChestLevel.Parse(FirebaseRemoteConfigMgr.chestLevel);
        // Levels already passed get no marker. This runs before the bonus level is inserted, since
        // a bonus node shares its main level's Number.
        foreach (var node in map.Nodes.Where(node => node.Number >= MapProgress.SavedLevel))
        {
            MarkReward(node);
        }

        if (PebblixMiniGameUI.IsMiniGameAvailable() && PebblixMiniGameUI.instance is { } bonusHost)
        {
            map.InsertBonusLevel(bonusHost);
        }

        map.initUILevel();
        // Repeated because the current node, whose difficulty the button shows, may differ from
        // the one OverLoadLevel saw before the bonus level was inserted.
        UpdatePlayButton();
        // Set only now that the nodes are complete: from here on RefreshMap follows the existing
        // map instead of setting up its content.
        HomeUIManager.I.IsInit = true;
        HomeUIManager.I.CheckAndCallLateStart();
        playButtonManager.SetPlayButtonInteractable(true);
    }
}
