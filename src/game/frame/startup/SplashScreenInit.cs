using System.Collections;
using Deeplink;
using MiniGames.M06DC;
using Molvar.Ads;
using Molvar.FirebaseService;
using Pebblix.Board;
using Pebblix.Economy;
using Pebblix.Screens;
using Pebblix.Services;

namespace Pebblix.Frame;

/// <summary>Starts the services, loads the main scene behind the loading bar and hands over to the home screen.</summary>
public sealed class SplashScreenInit(string mainScene, LoadingBarHandler loadingBarHandler, Node preATTPopup, ATTController attController)
    : Component
{
    private const float FirstWaitSeconds = 0.5f;
    private const float timeWaitATT = 1;
    private const float BannerDelaySeconds = 2;
    private const int LastVersionWithoutATT = 14499;
    private const float MostSecondsPaintingAhead = 1;

    // These shares and the last one come to 0.8; the bonus-level loader brings the rest.
    private static readonly (float At, float Share, float Seconds)[] BarScript = [(0, 0.2f, 2), (4.1f, 0.2f, 2.5f), (6.7f, 0.3f, 1.5f)];
    private static readonly (float Share, float Seconds) LastShare = (0.1f, 0.2f);
    private static readonly int[] VersionWeights = [1000, 100, 10];

    private bool waitForGDPR;

    /// <summary>Whether the system asks for tracking consent, which no desktop does.</summary>
    public bool needToShowATT { get; init; }

    public bool waitForClickPreATT { get; set; }

    /// <summary>Whether a phone system of that version, such as "14.5 (build)", asks for tracking consent.</summary>
    public static bool ConditionToShowAskingATT(string systemVersion)
    {
        Log.Info("IOS version: " + systemVersion);
        var total = 0;
        foreach (var (index, part) in systemVersion.Split(' ')[0].Split('.').Index())
        {
            if (!int.TryParse(part, out var number))
            {
                return false;
            }

            total += number * VersionWeights[Math.Min(index, VersionWeights.Length - 1)];
        }

        Log.Info("total " + total);
        return total > LastVersionWithoutATT;
    }

    public IEnumerator LoadATTController()
    {
        yield return Wait.Seconds(timeWaitATT);
        loadingBarHandler.WaitForUser();
        preATTPopup.SetActive(true);
        AdsManager.instance.HideBanner();
    }

    public void OnClickPreATT()
    {
        preATTPopup.SetActive(false);
        attController.Node.SetActive(true);
        waitForClickPreATT = false;
        loadingBarHandler.ContinueLoading();
    }

    protected override void OnCreate() => MainThreadDispatcher.instance.Enqueue(() =>
    {
        InitMolvar();
        AdsManager.instance.RegisterSaveData();
        Molvar.SaveGameManager.I.Load(mandatory: true, optional: true);
    });

    protected override void OnStart()
    {
        AudioSystem.FindClipsAhead();
        DeeplinkManager.Init(new CustomDeeplinkHandler());
        CCSDKHelper.Init();
        Scenes.Keep(Node);
        StartRoutine(LoadGame());
    }

    private static void InitMolvar()
    {
        RemoveAdChecker.OnRemoveAd = SaveGameManager.SetRemoveAds;
        RemoveAdChecker.IsRemovedAd = SaveGameManager.IsRemovedAds;
        RemoveAdChecker.OnDeleteRemoveAd = SaveGameManager.DeleteRemoveAds;
        AdsManager.EventPauseGameOnBackground = () => { };
        AdsManager.EventResumeGame = () => { };
    }

    private static IEnumerator ShowBannerDelay()
    {
        yield return Wait.Seconds(BannerDelaySeconds);
        AdsManager.instance.ShowBanner();
    }

    private IEnumerator LoadGame()
    {
        var scene = Scenes.Load(mainScene, allowActivation: false);
        var script = Tween.Sequence(this);
        foreach (var (at, share, seconds) in BarScript)
        {
            script.InsertCallback(at, () => loadingBarHandler.SetProgressPercent(share, seconds));
        }

        yield return Wait.Seconds(needToShowATT ? timeWaitATT : FirstWaitSeconds);

        StartRoutine(CheckPushNoti());
        StartRoutine(CheckUMP());
        Log.Info("LoadGame:7");

        // The consent check comes last, as going on ends the consent wait for good.
        yield return Wait.Until(() => !waitForGDPR && !waitForClickPreATT && LevelBundleManager.LoadLevelBundleDone &&
            scene.Progress >= SceneLoad.ReadyProgress && UmpManager.TryEndWait());

        if (needToShowATT)
        {
            StartRoutine(ShowBannerDelay());
        }

        loadingBarHandler.SetProgressPercent(LastShare.Share, LastShare.Seconds);
        yield return Wait.Until(() => LevelLoadManager.Ins is { } lists && lists.DoneLoading());

        scene.AllowActivation = true;
        yield return Wait.EndOfFrame;

        HomeUIManager? home;
        while ((home = Scenes.Find<HomeUIManager>(includeInactive: true)) is not { InitFirstTime: true })
        {
            yield return null;
        }

        // Each of these is a good part of a frame: the scene's start, a first level's start and the first painting of what
        // is shown, so each has a step of its own while this screen still hides them all.
        yield return null;
        home.SetUpGame();
        yield return null;

        // This screen hides everything behind it, so what it hands over to is painted before it goes, or the first frame
        // without it would paint the whole screen at once.
        foreach (var shown in home.HomeTree.ActiveSelf ? home.ShownOnArrival : [PebblixManager.Ins.GameUIManager.Node])
        {
            Renderer.PaintAhead(shown);
        }

        var givingUpAt = Time.UnscaledElapsed + MostSecondsPaintingAhead;
        yield return Wait.Until(() => !Renderer.IsPaintingAhead || Time.UnscaledElapsed > givingUpAt);
        yield return Wait.EndOfFrame;
        Node.Destroy();
    }

    private IEnumerator CheckUMP()
    {
        var elapsed = 0f;

        // Once for the whole wait: a line at every frame of a consent form would fill the log.
        Log.Info("LoadGame:777");
        do
        {
            elapsed += Time.Delta;
            var wantsTime = UmpManager.WaitForConsentIfNeeded();
            if (UmpManager.I is not { UmpState: not UmpState.Done } consent)
            {
                waitForGDPR = false;
                yield break;
            }

            var status = new ConsentStatus(wantsTime, consent.PopupLoaded && consent.IsConsentLoaded(), consent.ConsentDone);
            waitForGDPR = status.HoldsStartUp(Device.IsOnline, elapsed);
            yield return Wait.EndOfFrame;
        }
        while (waitForGDPR || elapsed <= ConsentStatus.PatienceSeconds);
    }

    private IEnumerator CheckPushNoti()
    {
        yield return Wait.Until(() => !needToShowATT || ATTController.DoneShowATT);
        FirebaseMessaging.Instance?.AllowToAskNotification();
    }
}
