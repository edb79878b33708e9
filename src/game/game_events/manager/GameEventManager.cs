using ORVGameEvent.DynamicReward;
using Pebblix.Platform;

namespace ORVGameEvent;

/// <summary>The game's door to its live events: it loads their configuration and hands each hook to all of them, in order.</summary>
public sealed partial class GameEventManager : Molvar.SingletonMono<GameEventManager>
{
    public const string KeyCacheConfig = "GameEventConfigCache";

    private static readonly StageLocal<SharedState> Shared = new();

    private readonly List<GameEvent> gameEvents = [];
    private int? waitingForEnterHomeCall;

    /// <summary>The host port. While it is empty, calls to the game do nothing.</summary>
    public static IGameEventManager? Delegate
    {
        get => Shared.Value.Host;
        set => Shared.Value.Host = value;
    }

    public string ParameterKey { get; init; } = "GameEvent";

    public GEVibrate_Adapter? VibrateAdapter { get; init; }

    public GEAudio_Adapter? AudioAdapter { get; init; }

    public GESocial_Adapter? SocialAdapter { get; init; }

    /// <summary>Null until a usable remote value has been read.</summary>
    public GameEventConfig? Config { get; private set; }

    /// <summary>A snapshot of the living events.</summary>
    public IReadOnlyList<GameEvent> GameEvents => gameEvents.FindAll(gameEvent => !gameEvent.IsDestroyed);

    /// <summary>The element that holds the framework's own sounds.</summary>
    public GameEventElement? GameEventElement => field is { IsDestroyed: false }
        ? field
        : field = (GameEventElement?)GameEventClaimAllReward.Instance ?? GameEventFloatingReward.Instance;

    public GameEventAudioManager? AudioSystem => GameEventElement?.AudioSystem;

    /// <summary>Loads the configuration now, or as soon as there is a manager.</summary>
    public static void FetchConfig()
    {
        Shared.Value.WaitingForFetchConfig = true;
        InstanceOrNull?.LoadConfig();
    }

    public static string GetCachedConfig() => Prefs.GetString(KeyCacheConfig);

    public static void SetCachedConfig(string text) => Prefs.SetString(KeyCacheConfig, text);

    public static void CacheConfig(string? text)
    {
        if (!string.IsNullOrEmpty(text) && text != GetCachedConfig())
        {
            SetCachedConfig(text);
        }
    }

    public void AddEvent(GameEvent gameEvent)
    {
        if (!gameEvents.Contains(gameEvent))
        {
            gameEvents.Add(gameEvent);
        }
    }

    public GameEvent? GetGameEvent(GameEventInfo? identity) => EventsOf(identity).FirstOrDefault();

    public List<GameEvent> GetGameEvents(IEnumerable<GameEventInfo> identities) => [.. identities.Select(GetGameEvent).OfType<GameEvent>()];

    public void OnCompleteLevel() => Broadcast(gameEvent => gameEvent.CompleteLevel());

    public void OnLevelFail() => Broadcast(gameEvent => gameEvent.LevelFail());

    public void OnPlayGame() => Broadcast(gameEvent => gameEvent.PlayGame());

    public void OnRestorePreviousGame() => Broadcast(gameEvent => gameEvent.RestorePreviousGame());

    /// <summary>Unlike the level hooks, an arrival before the configuration is held and replayed.</summary>
    public void OnEnterHome(int inHomeCount)
    {
        if (Config is null)
        {
            waitingForEnterHomeCall = inHomeCount;
            ForEachEvent(gameEvent => gameEvent.RefreshInHomeButton());
            return;
        }

        waitingForEnterHomeCall = null;
        ForEachEvent(gameEvent => gameEvent.EnterHome(inHomeCount));
    }

    /// <summary>Calls the method of that name on the components of the event's object.</summary>
    public void SendMessage(GameEventInfo? identity, string functionName, FieldMap parameters)
    {
        foreach (var gameEvent in EventsOf(identity))
        {
            if (!gameEvent.Node.SendMessage(functionName, parameters))
            {
                Log.Error($"SendMessage {functionName} has no receiver!");
            }
        }
    }

    public void SendMessage(GameEventFunction.WeeklyChallenge function, FieldMap parameters) =>
        SendMessage(GameEventConstant.WEEKLY_CHALLENGE, function.GetStringValue() ?? "", parameters);

    public void SendMessage(GameEventFunction.MissionPasss function, FieldMap parameters) =>
        SendMessage(GameEventConstant.MISSION_PASS, function.GetStringValue() ?? "", parameters);

    public void InitAdapters()
    {
        GameEventVibrateManager.InitWithAdapter(VibrateAdapter);
        GameEventAudioManager.InitWithAdapter(AudioAdapter);
        GameEventSocialManager.InitWithAdapter(SocialAdapter);
    }

    protected override void OnCreate()
    {
        if (Shared.Value.WaitingForFetchConfig)
        {
            LoadConfig();
        }

        InitAdapters();
    }

    private void LoadConfig()
    {
        Shared.Value.WaitingForFetchConfig = false;
        if (GameEventJson.Parse<GameEventConfig>(BackendClient.Current.RemoteConfig.GetString(ParameterKey)) is not { } config)
        {
            return;
        }

        Config = config;
        Log.Info($"GameEventManager.FetchConfig() {config.events?.Length ?? 0}");
        ForEachEvent(gameEvent => gameEvent.FetchConfig());
        if (waitingForEnterHomeCall is { } inHomeCount)
        {
            OnEnterHome(inHomeCount);
        }
    }

    private IEnumerable<GameEvent> EventsOf(GameEventInfo? identity) =>
        GameEvents.Where(gameEvent => gameEvent.GameEventType().IsSameId(identity));

    private void Broadcast(Action<GameEvent> hook)
    {
        if (Config is not null)
        {
            ForEachEvent(hook);
        }
    }

    // A fault in one event must cost neither the other events their hook nor the player the level's result.
    private void ForEachEvent(Action<GameEvent> hook)
    {
        foreach (var gameEvent in GameEvents)
        {
            Faults.Guard(gameEvent, hook);
        }
    }

    /// <summary>What exists before the manager does.</summary>
    private sealed class SharedState
    {
        public IGameEventManager? Host { get; set; }

        public bool WaitingForFetchConfig { get; set; }
    }
}
