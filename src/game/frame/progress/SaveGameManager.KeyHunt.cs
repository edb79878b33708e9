namespace Pebblix;

// The key hunt, the chest rush and the reward that they leave pending.
public sealed partial class SaveGameManager
{
    private const string levelKey = "key";
    private const string levelTime = "time";
    private const string RushEndKey = "KeyTimeSpan";
    private const string RushLevelKey = "KeyLevel";
    private const string RewardTypeKey = "RewardType";
    private const int LastRewardType = 3;

    private readonly CachedDate _huntEnd = new(levelTime);
    private readonly CachedDate _rushEnd = new(RushEndKey);

    /// <summary>When the key hunt ends.</summary>
    public DateTime GetKeyEndDate { get => _huntEnd.Value; set => _huntEnd.Value = value; }

    /// <summary>When the chest rush ends.</summary>
    public DateTime GetKeyDate { get => _rushEnd.Value; set => _rushEnd.Value = value; }

    /// <summary>The stored level of the chest rush. What is written here goes to <see cref="keyLevel"/> only.</summary>
    public int GetKeyLevel { get => Prefs.GetInt(RushLevelKey, -1); set => keyLevel = value; }

    public int keyLevel { get; private set; } = -1;

    public void addLevelGetKey(int level) => Prefs.SetString(levelKey, $"{level}");

    /// <summary>The level that holds the hunted key; 0 when there is none.</summary>
    public int getLevelGetKey() => ParseLevel(Prefs.GetString(levelKey)) ?? 0;

    public bool checkHasKey() => Prefs.GetString(levelKey) != "";

    public void removeLevelKey() => Prefs.SetString(levelKey, "");

    public void ResetLevelKey() => removeLevelKey();

    public void setEndTime(TimeSpan span)
    {
        Log.Info("set timer");
        GetKeyEndDate = Clock.Now + span;
    }

    public DateTime getEndTime() => GetKeyEndDate;

    public bool isTimer() => checkHasKey() && GetKeyEndDate > Clock.Now;

    public string getEndTimeDurationString() => CountdownTo(GetKeyEndDate);

    /// <summary>The chest rush's time left, or "Expired", which also ends it.</summary>
    public string KeyExpireTime()
    {
        var left = GetKeyDate - Clock.Now;
        if (left < TimeSpan.Zero)
        {
            DeleteAllSaveKeyChestReward();
            return "Expired";
        }

        Log.Info(left.ToString());
        return Countdown.Units(left, zeroHours: false);
    }

    public void DeleteAllSaveKeyChestReward()
    {
        Prefs.DeleteKey(RushEndKey);
        Prefs.DeleteKey(RushLevelKey);
    }

    public void AddRewardToUser(int type)
    {
        _userData.SetReward(true);
        if (type is >= 1 and <= LastRewardType)
        {
            Prefs.SetInt(RewardTypeKey, type);
        }
    }

    public void DoneReceiveReward()
    {
        _userData.SetReward(false);
        Prefs.SetInt(RewardTypeKey, 0);
    }

    /// <summary>"09:47" under an hour, then every hour: "25:09:47".</summary>
    public static string TimeLeftText(TimeSpan span)
    {
        var left = TimeSpan.FromTicks(Math.Max(0, span.Ticks));
        return left.TotalHours < 1 ? MinutesAndSeconds(left) : $"{(int)left.TotalHours:D2}:{MinutesAndSeconds(left)}";
    }

    private static string CountdownTo(DateTime end) => TimeLeftText(end - Clock.Now);

    private static string MinutesAndSeconds(TimeSpan span) => $"{span.Minutes:D2}:{span.Seconds:D2}";
}
