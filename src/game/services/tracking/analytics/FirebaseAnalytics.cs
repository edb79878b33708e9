using Molvar.FirebaseService;
using Pebblix.Platform;
using Pebblix.Services;

namespace Molvar.Analytics;

/// <summary>Sends events to the event store of the game's own server.</summary>
public sealed class FirebaseAnalytics : IAnalytic
{
    public bool InitSuccess { get; set; }

    /// <summary>Adds "ip" to the caller's map. An event sent before the backend is up is lost.</summary>
    public static void Track(string eventName, Dictionary<string, object?> parameters)
    {
        if (!FirebaseInstance.HasInstance)
        {
            return;
        }

        if (IPDetector.Instance.GetIPAddress() is { Length: > 0 } address)
        {
            parameters["ip"] = address;
        }

        BackendClient.Current.Analytics.Log(eventName, parameters);
    }

    public void Init(params string[] args) => FirebaseInstance.CheckAndTryInit(() =>
    {
        var analytics = BackendClient.Current.Analytics;
        analytics.UserId = Utility.GetUDID();
        analytics.CollectionEnabled = true;
        Track("login", []);
        InitSuccess = true;
    });

    public void TrackEvent(string eventName) => Track(eventName, []);

    public void TrackEvent(string eventName, Dictionary<string, object?> parameters) => Track(eventName, parameters);

    public void ApplicationOnPause(bool paused)
    {
    }
}
