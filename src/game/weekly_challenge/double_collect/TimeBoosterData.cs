namespace ORVGameEvent.WeeklyChallenge;

/// <summary>When each timed booster runs out, by the device's clock. Unknown boosters are ignored.</summary>
public static class TimeBoosterData
{
    private static readonly StageLocal<Known> Shared = new();

    public static event Action? NotifyTimeBoosterStart;

    public static event Action? NotifyTimeBoosterUpdate;

    private static Known State => Shared.Value;

    public static void Init(IReadOnlyList<BoosterInfo> boosters, GameEvent gameEvent)
    {
        (State.Boosters, State.GameEvent) = (boosters, gameEvent);
        State.BoosterTime.Clear();
    }

    public static void Start() => NotifyTimeBoosterStart?.Invoke();

    /// <summary>Adds to the end of a running booster, and starts one that has run out from now.</summary>
    public static void ExtendExpireTime(string abbreviatedName, int minutes)
    {
        LoadExpireDate(abbreviatedName);
        if (State.BoosterTime.ContainsKey(abbreviatedName))
        {
            SetData(abbreviatedName, (Clock.Now + GetTimeTillExpire(abbreviatedName)).AddMinutes(minutes));
            NotifyTimeBoosterUpdate?.Invoke();
        }
    }

    public static bool IsActive(string abbreviatedName)
    {
        LoadExpireDate(abbreviatedName);
        return GetTimeTillExpire(abbreviatedName) > TimeSpan.Zero;
    }

    /// <summary>Zero too for a booster that has not been loaded.</summary>
    public static TimeSpan GetTimeTillExpire(string abbreviatedName) =>
        TimeSpan.FromTicks(Math.Max(0, (State.BoosterTime.GetValueOrDefault(abbreviatedName) - Clock.Now).Ticks));

    public static void LoadExpireDate(string abbreviatedName)
    {
        if (!State.BoosterTime.ContainsKey(abbreviatedName) && Find(abbreviatedName) is { } booster)
        {
            State.BoosterTime[abbreviatedName] = State.GameEvent?.Store.GetDateTime(booster.FullName) ?? DateTime.MinValue;
        }
    }

    public static void SetData(string abbreviatedName, DateTime expiry)
    {
        if (Find(abbreviatedName) is { } booster)
        {
            State.BoosterTime[abbreviatedName] = expiry;
            State.GameEvent?.Store.SetDateTime(booster.FullName, expiry);
        }
    }

    /// <summary>Ends every booster now.</summary>
    public static void Clear()
    {
        foreach (var booster in State.Boosters)
        {
            SetData(booster.AbbreviatedName, Clock.Now);
        }
    }

    private static BoosterInfo? Find(string abbreviatedName) =>
        State.Boosters.FirstOrDefault(one => one.AbbreviatedName == abbreviatedName);

    /// <summary>The boosters, the expiries loaded so far and the event that stores them.</summary>
    private sealed class Known
    {
        public IReadOnlyList<BoosterInfo> Boosters { get; set; } = [];

        public Dictionary<string, DateTime> BoosterTime { get; } = [];

        public GameEvent? GameEvent { get; set; }
    }
}
