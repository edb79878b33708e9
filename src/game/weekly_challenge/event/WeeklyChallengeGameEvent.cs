/*
 * Runs the challenge's life cycle. FetchConfig and SetUp gather the configs and the server time,
 * then Evaluate picks a config, restores or clears the saved progress and has BuildSeason prepare
 * the button, checkpoints and timers. When a period ends, HandleEnd closes the running season, and
 * Reevaluate waits a second, resets the state and evaluates again; OnCanStart takes the same route
 * when nothing is running. Evaluate does nothing until SetUp has made the config handler.
 */
using System.Collections;
using ORVGameEvent.DynamicReward;
using TimeServer;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The weekly challenge: objects collected in won levels fill a chain of checkpoints, anew in every season.</summary>
public sealed partial class WeeklyChallengeGameEvent(
    ConfigData configData, IReadOnlyList<ThemeData> themes, WeeklyManagers managers, WeeklyDependencies dependencies) : GameEvent
{
    private static readonly Wait DelayBeforeUpdateEvent = Wait.RealSeconds(1);

    private readonly PopupManager popupManager = managers.Popups;
    private readonly DateTimeEventManager dateTimeEventManager = managers.DateTimeEvents;
    private readonly CheckPointManager checkPointManager = managers.CheckPoints;
    private readonly HomeRewardAnimator homeRewardAnimator = managers.HomeRewards;

    private WeeklyChallengeEventConfig[]? _configsFromFirebase;
    private ConfigHandler? _configHandler;
    private WeeklyChallengeEventConfig? _configInUse;
    private DateTime? _eventEndTime;
    /// <summary>
    /// Taken from IsDuringChallenge at the end of Evaluate, so it is a snapshot and not a live test
    /// of the time.
    /// </summary>
    private bool _isEnable;
    private bool _timeServerInit;
    /// <summary>
    /// Remembers an ended period while HandleEnd has to hold back, so that a later call can finish
    /// the job. Reset clears it.
    /// </summary>
    private bool _endPending;
    /// <summary>
    /// Set from the moment HandleEnd goes ahead until Reset, so a second end signal during the
    /// one-second wait starts no second routine.
    /// </summary>
    private bool _checkingEndEvent;
    private bool _updatingGameEvent;

    /// <summary>The checkpoint's number before and after, from 1.</summary>
    public event Action<int, int>? OnNewCheckPointReach;

    public ConfigData ConfigData => configData;

    public int ThemeIndex { get; private set; }

    public ThemeData ThemeData => themes[ThemeIndex];

    public GameEventRewardTypeList GameEventRewardTypeList => this.GetGameEventRewardTypeList();

    /// <summary>The host counts the levels passed; this is the one that the player is on.</summary>
    private int PlayerLevel => this.GetCurrentLevel() + 1;

    private bool IsLevelAvailable => PlayerLevel >= configData.StartLevel;

    private bool IsDuringChallenge => _configInUse?.IsDuringChallenge() == true;

    private string DoubleCollectCode => configData.DoubleCollectInfo.AbbreviatedName;

    public override GameEventInfo GameEventType() => GameEventConstant.WEEKLY_CHALLENGE;

    public override void FetchConfig()
    {
        Log.Info("Weekly Challenge - Fetch Config");
        _configsFromFirebase = this.FetchEvents<WeeklyChallengeEventConfig>(GameEventType().Id);
    }

    /// <summary>The progress stays on the device.</summary>
    public override string? GetData() => null;

    /// <summary>
    /// Ignored, as GetData hands nothing out; the record comes from the store through
    /// UserProgress.Load.
    /// </summary>
    public override void SetData(string data)
    {
    }

    public override bool IsEnableInHomeUI() => _isEnable;

    public override Sprite? GetInternalItemSprite(string itemID) => itemID == DoubleCollectCode ? ThemeData.DoubleCollectIcon : null;

    public override void IncreaseInternalItem(string itemID, int amount)
    {
        // A reward may be granted as the game quits, when a delayed call would never run.
        if (configData.DelayIncreaseInternalItem > 0 && !Stage.Current.HasQuit)
        {
            Tween.Delay(configData.DelayIncreaseInternalItem, Extend);
        }
        else
        {
            Extend();
        }

        void Extend() => TimeBoosterData.ExtendExpireTime(itemID, amount);
    }

    /// <summary>
    /// The popup manager is initialised before its holder receives it. The checkpoint manager is
    /// handed over before BuildSeason gives it a season's data.
    /// </summary>
    protected override void OnStart()
    {
        TimeFromEventHelper.SetGameEvent(this);
        TimeBoosterData.Init([configData.DoubleCollectInfo], this);
        popupManager.Init(this);
        dependencies.GameEvent.Init(this);
        dependencies.PopupManager.Init(popupManager);
        dependencies.CheckPointManager.Init(checkPointManager);
    }

    protected override void OnCreate() => TimeServerManager.AddListenerOnConnectivityChanged(Node, OnConnectivityChanged);

    /// <summary>
    /// These events are static, so OnDisable has to remove every handler added here; one left
    /// behind would keep this object reachable and still be called.
    /// </summary>
    protected override void OnEnable()
    {
        DateTimeEventManager.OnEndChallenge += OnPeriodEnded;
        DateTimeEventManager.OnEndInterval += OnPeriodEnded;
        DateTimeEventManager.CanStart += OnCanStart;
        HomeRewardAnimator.OnDoneAnimationEvent += OnHomeAnimationDone;
    }

    protected override void OnDisable()
    {
        DateTimeEventManager.OnEndChallenge -= OnPeriodEnded;
        DateTimeEventManager.OnEndInterval -= OnPeriodEnded;
        DateTimeEventManager.CanStart -= OnCanStart;
        HomeRewardAnimator.OnDoneAnimationEvent -= OnHomeAnimationDone;
    }

    /// <summary>
    /// Leaves the config handler unmade when the server time or the configs are missing, and
    /// Evaluate then stops at its first test.
    /// </summary>
    private void SetUp()
    {
        _timeServerInit = TimeServerManager.CheckInitialized();
        if (!_timeServerInit)
        {
            Log.Info("Time Server Manager Is Not Initialized yet");
        }
        else if (_configsFromFirebase is null)
        {
            Log.Error("Weekly Challenge - Config Fetch From Firebase Is Null");
        }
        else
        {
            _configHandler = new ConfigHandler(_configsFromFirebase, configData, GameEventRewardTypeList, themes.Count, this);
            UserProgress.Instance.Init(configData, this);
        }
    }

    /// <summary>Chooses the record to run and builds its season, with the saved progress if that still belongs to it.</summary>
    private void Evaluate()
    {
        if (_configHandler is null)
        {
            Log.Warning("Weekly Challenge - Game Event Is Not Initialized Yet");
            return;
        }

        var loaded = UserProgress.Instance.Load();
        // Read after Load, which may have put a new object in place of Instance.
        var progress = UserProgress.Instance;
        var (config, reset) = _configHandler.GetConfigToUse(loaded, progress.ChallengeConfigIndex, progress.CurrentSeason);
        if (reset)
        {
            progress.Clear();
            progress.Save();
        }

        (_spawnObjectCount, _currentLevel) = progress.TempData;
        if (config is not null)
        {
            BuildSeason(config, reset ? null : progress);
        }

        // Saves the choice even when no config was found; index and season are then stored as -1.
        progress.SetData(checkPointManager, config, _spawnObjectCount, _currentLevel);
        _configInUse = config;
        // Comes after _configInUse is set, since IsDuringChallenge reads that field and is false
        // without a config.
        _isEnable = IsDuringChallenge;
    }

    /// <summary>
    /// A null saved record means a fresh season. The order matters: ThemeData depends on
    /// ThemeIndex, the animator needs the new button's bar, and saved progress is laid over
    /// checkpoints that have already been processed.
    /// </summary>
    private void BuildSeason(WeeklyChallengeEventConfig config, UserProgress? saved)
    {
        ThemeIndex = config.GetThemeIndex(themes.Count);
        _homeButton = CreateMainButton();
        homeRewardAnimator.Init(_homeButton.UiProgressMono);
        checkPointManager.Init(ThemeData.CheckPoint, GameEventRewardTypeList);
        checkPointManager.ProcessCheckPointData(config.Checkpoints, configData);
        if (saved is not null)
        {
            checkPointManager.SetCheckPointsData(saved.CurrentCheckPointIndex, saved.CurrentProgress, saved.CheckPointsStatus);
        }

        if (checkPointManager.GetFirstCheckPointAvailable() is { } first)
        {
            _homeButton.UpdateProgressDisplay(first.RewardData, first.Progress, ThemeData.DoubleCollectIcon);
        }

        dateTimeEventManager.SetEvents(config);
        // One second before the season's end date: an end at 10:00:00 gives 09:59:59. It stays
        // null when the config has no end date.
        _eventEndTime = config.GetCurrentSeasonEndDate()?.AddSeconds(-1);
        TimeBoosterData.Start();
        if (saved is null)
        {
            // Announces the first checkpoint of a fresh season, with 0 as the number before it.
            OnNewCheckPointReach?.Invoke(0, 1);
        }
    }

    private void OnPeriodEnded()
    {
        _endPending = true;
        HandleEnd();
    }

    private void OnCanStart()
    {
        if (_isEnable)
        {
            Log.Error("Weekly Challenge - React On Can Start Event Suppose To Have IsEnable == false");
        }
        else
        {
            StartRoutine(Reevaluate());
        }
    }

    /// <summary>What the last level won is paid before the season is torn down.</summary>
    private void HandleEnd()
    {
        // Claims and home animations still use the current checkpoints and button, so the end
        // waits for them with _endPending left set.
        if (!_endPending || _checkingEndEvent || _claiming || homeRewardAnimator.IsAnimating || homeRewardAnimator.IsAnimationPending)
        {
            return;
        }

        _checkingEndEvent = true;
        _homeButton?.StopUpdateTimer();
        _homeButton?.SetInteractable(false);
        _offerButtons.ForEach(button => button.WeeklyChallengeCallHide());
        dateTimeEventManager.StopUpdate();
        popupManager.CloseAll();
        StopConnectionRefresh();
        StartRoutine(Reevaluate());
    }

    /// <summary>
    /// Nothing yields after the wait, so no other routine runs between Reset and the rebuilt state.
    /// With no season running, the home refresh is skipped, but the button refresh still happens.
    /// </summary>
    private IEnumerator Reevaluate()
    {
        yield return DelayBeforeUpdateEvent;
        _updatingGameEvent = true;
        Reset();
        Evaluate();
        if (_isEnable)
        {
            RefreshHome();
        }

        RefreshInHomeButton();
        _updatingGameEvent = false;
    }

    private void Reset()
    {
        _checkingEndEvent = _endPending = CanShowGameplayIcon = NeedToHideGameplayIconBecauseClearAll = false;
        _spawnObjectCount = _currentLevel = CurrentObjectCollectedForGameEventElement = 0;
        this.ClearInternalItemCache();
        dateTimeEventManager.ClearEvent();
        // The home button is destroyed and BuildSeason makes another when there is a config; the
        // offer buttons are kept and just emptied.
        _homeButton?.Node.Destroy();
        _homeButton = null;
        _offerButtons.ForEach(button => button.ResetData());
    }
}
