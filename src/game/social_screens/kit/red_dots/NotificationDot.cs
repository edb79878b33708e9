using static Pebblix.UiKit.Ui;

namespace SocialServices.Demo.Advance;

/// <summary>A red dot that shows until its badge is cleared, and only while its own condition holds.</summary>
/// <param name="target">What is switched on and off; the dot's own object when there is none.</param>
public sealed class NotificationDot(Node? target = null) : Component
{
    public const string NotificationRootKey = "NotificationCenter_";

    private const int Cleared = 1;

    private static readonly StageLocal<List<NotificationDot>> AllDots = new();

    private bool inited;

    /// <summary>The badges. Their states are stored under these names.</summary>
    public enum NotificationType
    {
        SocialLeaderboard,
        SocialTeam,
        SocialSetupProfile,

        /// <summary>Stored under the dot's <see cref="CustomNotificationKey"/>.</summary>
        Custom,

        /// <summary>Nothing is stored: the condition alone decides.</summary>
        Nope,
    }

    public NotificationType NotificationKey { get; init; } = NotificationType.Nope;

    public string CustomNotificationKey { get; init; } = "";

    public Func<bool>? AdditiveTriggerFunc
    {
        get;
        set
        {
            field = value;
            RefreshNotificationStatus();
        }
    }

    /// <summary>Empty for a dot without a stored state.</summary>
    private string Badge => NotificationKey switch
    {
        NotificationType.Nope => "",
        NotificationType.Custom => CustomNotificationKey,
        _ => NotificationKey.ToString(),
    };

    /// <summary>A dot for the top right corner of a button.</summary>
    public static Node Create(NotificationType type, Func<bool>? condition = null) =>
        Page("Notification", RedDot().Named($"{type}Dot").Out(out var dot))
            .Add(new NotificationDot(dot) { NotificationKey = type, AdditiveTriggerFunc = condition });

    public static void SetNotificationStatus(NotificationType type, bool enable)
    {
        if (type is not (NotificationType.Custom or NotificationType.Nope))
        {
            SaveNotificationStatusInPreferences(NotificationRootKey + type, enable);
            RefreshNotificationDots(type);
        }
    }

    public static void SetCustomNotificationStatus(string? customNotificationKey, bool enable)
    {
        if (!string.IsNullOrEmpty(customNotificationKey))
        {
            SaveNotificationStatusInPreferences(NotificationRootKey + customNotificationKey, enable);
            RefreshCustomNotificationDots(customNotificationKey);
        }
    }

    public static void SaveNotificationStatusInPreferences(string key, bool enable) => Prefs.SetInt(key, enable ? 0 : Cleared);

    public static void RefreshAllNotificationDots() => RefreshNotificationDots(NotificationType.Nope);

    public static void RefreshNotificationDots(NotificationType type) =>
        Refresh(dot => type == NotificationType.Nope || dot.NotificationKey == type);

    public static void RefreshCustomNotificationDots(string customNotificationKey) =>
        Refresh(dot => dot.NotificationKey == NotificationType.Custom && dot.CustomNotificationKey == customNotificationKey);

    public bool NeedToShowDot() =>
        AdditiveTriggerFunc?.Invoke() != false && (Badge == "" || Prefs.GetInt(NotificationRootKey + Badge) == 0);

    public void RefreshNotificationStatus()
    {
        // A condition may ask the scene's singletons, which are not there while the scene is being built.
        if (inited)
        {
            (target ?? Node).SetActive(NeedToShowDot());
        }
    }

    public void SetNotificationStatus(bool enable)
    {
        if (NotificationKey == NotificationType.Custom)
        {
            SetCustomNotificationStatus(CustomNotificationKey, enable);
        }
        else
        {
            SetNotificationStatus(NotificationKey, enable);
        }
    }

    protected override void OnCreate()
    {
        inited = true;
        AllDots.Value.Add(this);
    }

    protected override void OnEnable() => RefreshNotificationStatus();

    protected override void OnDestroy() => AllDots.Value.Remove(this);

    private static void Refresh(Predicate<NotificationDot> chosen) =>
        AllDots.Value.FindAll(chosen).ForEach(dot => dot.RefreshNotificationStatus());
}
