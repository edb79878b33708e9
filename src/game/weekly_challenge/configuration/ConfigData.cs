namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The designer's settings of the weekly challenge, and the keys of its store.</summary>
public sealed record ConfigData(BoosterInfo DoubleCollectInfo)
{
    private const string UserProgressData = "current_progress_data";
    private const string AutoShowNotification = "auto_show_notification";
    private const string AutoShowNotificationAtStartLevel = "auto_show_notification_start_level";
    private const string AutoShowWeeklyOffer = "auto_show_weekly_offer";
    private const string ConfigSave = "saved_config_data";
    private const string ConfigCache = "config_cache";

    /// <summary>Seconds before a claimed double-collect reward extends the booster.</summary>
    public float DelayIncreaseInternalItem { get; init; }

    public int StartLevel { get; init; } = 11;

    public int StartOfferLevel { get; init; } = 25;

    /// <summary>Exclusive.</summary>
    public int MaxObjectsSpawnPerLevel { get; init; } = 5;

    public int MinObjectsSpawnPerLevel { get; init; }

    /// <summary>In seconds.</summary>
    public int CheckConnectionInterval { get; init; } = 5;

    /// <summary>The home animation holds the auto-show chain even when no reward is due.</summary>
    public bool WaitHomeAnimationEvenWithoutReward { get; init; }

    /// <summary>The level's icon stands in the camera's space and not on an overlay.</summary>
    public bool GameplayUseScreenSpaceCamera { get; init; }

    public string TutorialText { get; init; } = "";

    public string GetTutorialText() => TutorialText.Replace(@"\n", "\n");

    public string GetUserProgressDataKey() => UserProgressData;

    public string GetAutoShowNotificationKey() => AutoShowNotification;

    public string GetAutoShowNotificationAtStartLevelKey() => AutoShowNotificationAtStartLevel;

    public string GetAutoShowWeeklyOfferKey() => AutoShowWeeklyOffer;

    public string GetConfigSaveKey() => ConfigSave;

    public string GetConfigCacheKey() => ConfigCache;
}
