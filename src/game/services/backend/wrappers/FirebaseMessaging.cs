/*
 * Passes push tokens and messages on to static events and asks for leave to notify. OnStart, or a
 * caller of AllowToAskNotification, sends Init through the readiness gate. Init subscribes once,
 * then lets AskPermission decide by API level and current permission.
 */
using Pebblix.Platform;

namespace Molvar.FirebaseService;

/// <summary>Receives the push token and push messages once the backend is up, and asks once for leave to notify.</summary>
public sealed class FirebaseMessaging : Component
{
    private const string PermissionRequestedKey = "POST_NOTIFICATIONS_requested";
    private const int LastLevelWithoutPermission = 32;
    private const int LevelLength = 3;

    private bool needToInit = true;
    private string _token = "";

    public static event Action<string>? EventOnTokenReceived;

    public static event Action<PushMessage>? EventOnMessageReceived;

    public static FirebaseMessaging? Instance => Scenes.Find<FirebaseMessaging>();

    /// <summary>A credential of the device, which must stay out of the log.</summary>
    public static string FirebaseMessagingToken => Instance?._token ?? "";

    public bool autoInitAndAskNotification { get; init; } = true;

    /// <summary>
    /// Can be set at creation, which lets AskPermission run against another system description.
    /// </summary>
    public string OperatingSystem { get; init; } = Device.OperatingSystem;

    public void AllowToAskNotification()
    {
        Log.Info("FirebaseMessaging AllowToAskNotification");
        FirebaseInstance.CheckAndTryInit(Init);
    }

    protected override void OnCreate() => Scenes.Keep(Node);

    protected override void OnStart()
    {
        Log.Info("FirebaseMessaging Start");
        if (autoInitAndAskNotification)
        {
            AllowToAskNotification();
        }
    }

    /// <summary>The level in a description such as "OS 13 / API-33 (build)"; 0 when it holds none.</summary>
    private static int ApiLevelOf(string system) =>
        system.Split('-', 2) is [_, var rest] && int.TryParse(rest.AsSpan(0, Math.Min(LevelLength, rest.Length)), out var level)
            ? level
            : 0;

    private void Init()
    {
        Log.Info($"FirebaseMessaging Init needToInit:{needToInit}");
        // AllowToAskNotification can be called repeatedly; without this, each call would add
        // another pair of listeners.
        if (!needToInit)
        {
            return;
        }

        needToInit = false;
        PushMessaging.Current.Listen(OnTokenReceived, message => EventOnMessageReceived?.Invoke(message));
        var requested = Prefs.GetInt(PermissionRequestedKey);
        Log.Info($"FirebaseMessaging didCheckNoti:{requested}");
        if (requested == 0)
        {
            AskPermission();
        }
    }

    private void AskPermission()
    {
        // "OS 13 / API-33 (build)" is cut at its first hyphen, and the three characters "33 "
        // parse as 33. With no readable level the result is 0, so no request is made.
        var level = ApiLevelOf(OperatingSystem);
        Log.Info($"FirebaseMessaging Android SDK:{level}");
        if (level <= LastLevelWithoutPermission)
        {
            return;
        }

        Log.Info("FirebaseMessaging apiLevel >= 33");
        if (!PushMessaging.Current.MayNotify)
        {
            Log.Info("FirebaseMessaging RequestUserPermission");
            PushMessaging.Current.RequestPermission();
            // Set only after a request. When notifying is already allowed the key stays unset, and
            // the next start checks again.
            Prefs.SetInt(PermissionRequestedKey, 1);
        }
    }

    private void OnTokenReceived(string token)
    {
        // Stored before the event, so a handler that reads FirebaseMessagingToken finds the new
        // token.
        _token = token;
        EventOnTokenReceived?.Invoke(token);
    }
}
