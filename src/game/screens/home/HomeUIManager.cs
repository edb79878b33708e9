using System.Collections;
using EventTracking;
using Molvar.FirebaseService;
using ORVGameEvent;
using Pebblix.Board;
using Pebblix.Economy;
using Pebblix.Services;
using Pebblix.UiKit;
using Pebblix.Weekly;
using SocialServices.Demo.Advance;
using static Pebblix.Screens.GameBooster;

namespace Pebblix.Screens;

/// <summary>The home screen. It is the one place that switches between the home tree, in which it lives, and the level tree.</summary>
public sealed partial class HomeUIManager(Node homeTree, GameUIManager levelScreen, HomeLayout screen, HomeView homeView)
    : Molvar.SingletonMono<HomeUIManager>
{
    /// <summary>The piggy bank appears after this level.</summary>
    public const int LastLevelWithoutPiggyBank = 8;

    private const int LevelsBetweenSyncs = 10;

    public Node HomeTree => homeTree;

    public HomeLayout Screen => screen;

    public HomeView HomeView => homeView;

    /// <summary>What shows when the player comes home: the page left last and the bars around it, not the pages beside it.</summary>
    public IEnumerable<Node> ShownOnArrival =>
    [
        screen.Navigation.Controller.currentItem switch
        {
            TabType.Shop => screen.ShopPage,
            TabType.Guild => screen.TeamPage,
            TabType.LeaderBoard => screen.LeaderboardPage,
            _ => screen.MapPage,
        },
        screen.TopBar,
        screen.Navigation.Bar,
    ];

    public LuckyChestManager LuckyChestManager => homeView.LuckyChestManager;

    /// <summary>The screen is ready for <see cref="SetUpGame"/>.</summary>
    public bool InitFirstTime { get; private set; }

    /// <summary>The map is finished.</summary>
    public bool IsInit { get; set; }

    /// <summary>The player's level as the map last showed it.</summary>
    public int currentUserLevel { get; private set; }

    /// <summary>0 during the first visit after the start or after a cloud pull.</summary>
    public int EnterHomeCount { get; private set; } = -1;

    /// <summary>The live events' widgets, which are told when the screen comes and goes.</summary>
    public List<GameEventNode> _gameEventNodes { get; } = [];

    public CustomGameEventDelegate? _customGameEventDelegate { get; set; }

    public SocialViewManager? _socialViewManager { get; set; }

    private Node _gameUI => levelScreen.Node;

    private static SaveGameManager Store => SaveGameManager.Ins;

    private static AutoShowController AutoShow => AutoShowController.instance;

    private static PopupController Popups => PopupController.instance;

    public void OpenHomeUI()
    {
        _gameUI.SetActive(false);
        homeTree.SetActive(true);
        SyncData();

        var data = Store._userData;
        string Stock(BoosterType type) => $"{data.GetBoosterQuan(type)}";
        ResourceChangeTracking.TrackUserProperties(
            $"{data.currentLevel}",
            $"{data.GetCoin()}",
            Stock(BoosterType.Hammer),
            Stock(BoosterType.Broom),
            Stock(BoosterType.Shuffle),
            Stock(BoosterType.Fan),
            $"{Store.getHeartCount()}",
            $"{data.nSkipTicket}");
    }

    /// <summary>Rebuilds the screen after the player's progress was replaced.</summary>
    public void ForceUpdateUI()
    {
        StopCurrentAnim();
        Map.Clear();
        IsInit = false;
        currentUserLevel = MapProgress.SavedLevel;
        Map.SetUpContent();
        CheckAllButtons();
        BuildMap();
        homeView.updateCoin();
        GoalsPopup.IsReset = true;
        ForceUpdateUIStarChest();
        UpdateGiftProgress();
        EnterHomeCount = 0;
        GameEventManager.instance.OnEnterHome(EnterHomeCount);
        if (Node.ActiveInTree)
        {
            WeeklyChallengeHelper.Ins.OnEnterHome();
        }

        _gameEventNodes.ForEach(node => node.OnShow());
        AutoShow.PlayAutoShowAfterSyncData();
    }

    public void checkNoAdsAndUpdateUI() => screen.Offers.RemoveAds.Node.SetActive(!Store.checkBuyRemoveAds());

    public void checkNoNewFriendOfferAndUpdateUI() => screen.Offers.NewFriend.Node.SetActive(!Store.checkBuyNewFriendOffer());

    protected override void OnCreate()
    {
        AudioSystem.Init();
        currentUserLevel = MapProgress.SavedLevel;
        WireButtons();
        this.RegisterListener(EventDispatcher.EventID.OpenHomeUI, _ => OpenHomeUI());
        UserIDController.WaitingForAppInstanceID(() => FirebaseInstance.CheckAndTryInit(CCSDKHelper.TrackingAttribution));
    }

    protected override void OnStart()
    {
        FirebaseInstance.Init();
        Popups.GetPopupTranform(PopupController.PopupName.Setting).Require<SettingPopup>().init();
        BuildMap();
        levelScreen.CheckAndTrackQuit();
        TiktokSdkModule.Init(false, null);
        InitFirstTime = true;
    }

    protected override void OnEnable()
    {
        AudioSystem.StopMusic(1);
        SoundMusicManager.playMusicAtHome();
        RefreshMap();
        CheckAllButtons();
        checkIsTimer();
        FreeCashManager.I.EnterHomeScene();
        AutoShow.InitAutoShowWhenBackHome();
        InitUpdateChestProgress();
        UpdateStarChestProgress();
        StartRoutine(EnterOnceMapIsReady());
    }

    protected override void OnDisable() => _gameEventNodes.ForEach(node => node.OnHide());

    private static void SyncData()
    {
        var board = PebblixManager.Ins;
        if (MapProgress.SavedLevel - board.FirstLevelPlay >= LevelsBetweenSyncs)
        {
            SocialAccountData.SyncDataWithServerData();
            board.FirstLevelPlay = MapProgress.SavedLevel;
        }
    }

    private void CheckAllButtons()
    {
        checkNoAdsAndUpdateUI();
        checkNoNewFriendOfferAndUpdateUI();
        screen.Offers.PiggyBank.Node.SetActive(MapProgress.SavedLevel > LastLevelWithoutPiggyBank);
    }

    // What opens by itself on arrival waits for the curtain of the way home to lift, so that none of it starts unseen.
    private IEnumerator EnterOnceMapIsReady()
    {
        var mapDue = !IsInit;
        while (!IsInit || Curtain.AnyDown)
        {
            yield return Wait.EndOfFrame;
        }

        // Finishing the map and the first arrival (the events' and the weekly season's set-up) are each a good part of a
        // frame, so the arrival waits for the step after the map is finished.
        if (mapDue)
        {
            yield return null;
        }

        PlayAutoShow();
    }

    /// <summary>Lets the live events play their rewards first, and then starts the auto-show chain.</summary>
    private void PlayAutoShow()
    {
        GameEventManager.instance.OnEnterHome(++EnterHomeCount);
        WeeklyChallengeHelper.Ins.OnEnterHome();
        AutoShow.IsPlayAction = true;
        AutoShow.TurnOnShield();
        GameEventManager.instance.CheckRewardsOnButtonAtHome(AfterEventRewards);
        _gameEventNodes.ForEach(node => node.OnShow());
        AutoShow.PlayAutoToShow();
    }

    private void AfterEventRewards()
    {
        // The events' host takes the shield down and continues the chain itself when its fly-in ends.
        if (_customGameEventDelegate is { isPlayingAnim: true })
        {
            AutoShow.IsRate = false;
            return;
        }

        AutoShow.TurnOffShield();
        if (!Config.IsPopup)
        {
            AutoShow.ResetCheckAction();
        }
    }
}
