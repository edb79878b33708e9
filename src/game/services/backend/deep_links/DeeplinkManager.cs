namespace Deeplink;

/// <summary>Hands the link that the game was started with, and every later one, to the feature that it names.</summary>
public sealed class DeeplinkManager : Component
{
    private readonly DeeplinkGameHandler _handler;
    private readonly string _launchLink = Device.Link;

    private DeeplinkManager(DeeplinkGameHandler handler) => _handler = handler;

    /// <summary>The last link received.</summary>
    public string deeplinkURL { get; private set; } = "[none]";

    private static DeeplinkGameHandler? Handler => Scenes.Find<DeeplinkManager>()?._handler;

    /// <summary>Only the first call counts.</summary>
    public static void Init(DeeplinkGameHandler handler)
    {
        if (Handler is null)
        {
            Scenes.Add(new Node(nameof(DeeplinkManager)).Add(new DeeplinkManager(handler)));
            handler.RegisterFeatures();
        }
    }

    public static bool IsActiveFeature(string name) => Handler?.IsActiveFeature(name) ?? false;

    public static void SetActiveFeature(string name, bool active) => Handler?.SetActiveFeature(name, active);

    public static void Log(object message) => Pebblix.Engine.Log.Info($"[{nameof(DeeplinkManager)}] {message}");

    public static void LogError(object message) => Pebblix.Engine.Log.Error($"[{nameof(DeeplinkManager)}] {message}");

    /// <summary>The feature's name is the text between the first "?" and the next or the end, exactly as it stands.</summary>
    public void OnDeepLinkActivated(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        Log("Open with url: " + url);
        deeplinkURL = url;
        if (url.Split('?') is not [_, var name, ..])
        {
            return;
        }

        Log("Deeplink activated with feature name: " + name);
        Log("Invoke action with feature name: " + name);
        _handler.SetActiveFeature(name, true);
        _handler.GetRegisteredFeature(name)?.Callback?.Invoke(name);
    }

    protected override void OnCreate()
    {
        Scenes.Keep(Node);
        Device.LinkOpened += OnDeepLinkActivated;
        Log("Registered for incoming links");
    }

    protected override void OnStart()
    {
        Log("Waiting for start init");
        Log("Start init");
        if (_launchLink != "")
        {
            Log("Process deeplink on game start up");
            OnDeepLinkActivated(_launchLink);
        }
    }

    protected override void OnDestroy() => Device.LinkOpened -= OnDeepLinkActivated;
}
