using EventTracking;
using Molvar.FirebaseService;
using Pebblix.Platform;
using Pebblix.Services;

namespace Molvar.Analytics;

/// <summary>Passes every analytics event to all registered services.</summary>
public sealed partial class TrackingManager : SingletonMono<TrackingManager>
{
    private Dictionary<string, bool> LimitedEventList = [];

    public List<IAnalytic> Analytics { get; } = [];

    /// <summary>Services that take only a few chosen events. The game registers none.</summary>
    public List<IAnalytic> LimitedAnalytics { get; } = [];

    public string? AppsflyerID { get; set; }

    /// <summary>Names the events that also go to <see cref="LimitedAnalytics"/>.</summary>
    public static void SetLimitedEventList(Dictionary<string, bool> events) => instance.LimitedEventList = events;

    public void TrackEvent(string eventName) => TrackEvent(eventName, []);

    public void TrackEvent(string eventName, string key, string value) => TrackEvent(eventName, new() { [key] = value });

    /// <summary>The services may add keys to the map. A null value goes out as the empty text.</summary>
    public void TrackEvent(string eventName, Dictionary<string, object?> parameters)
    {
        if (LimitedEventList.ContainsKey(eventName))
        {
            TrackLimitedEvent(eventName, parameters);
        }

        if (AppsflyerID is not null)
        {
            parameters["appsflyer_id"] = AppsflyerID;
        }

        Analytics.ForEach(service => service.TrackEvent(eventName, parameters));
    }

    public void TrackLimitedEvent(string eventName) => LimitedAnalytics.ForEach(service => service.TrackEvent(eventName));

    public void TrackLimitedEvent(string eventName, Dictionary<string, object?> parameters) =>
        LimitedAnalytics.ForEach(service => service.TrackEvent(eventName, parameters));

    public void TrackClickButton(string buttonName) => TrackEvent("BUTTON_TAP", "name", buttonName);

    public void TrackPlaySpecialLevel(int index) => TrackEvent("PLAY_SPECIAL_LEVEL", new() { ["index"] = index });

    public void TrackSkipSpecialLevel(int index) => TrackEvent("SKIP_SPECIAL_LEVEL", new() { ["index"] = index });

    public void TrackingLTV(string name, double value) =>
        BackendClient.Current.Analytics.Log(name, new Dictionary<string, object?> { ["ltv"] = value });

    protected override void OnCreate()
    {
        // Attached this early, the gate sets the user id before any event can go out.
        FirebaseInstance.Init();
        InitTracking();
        Scenes.Keep(Node);
        IPDetector.Instance.RequestIP(this);
    }

    protected override void OnStart()
    {
        ResourceChangeTracking.SetIpAddress(IPDetector.Instance.GetIPAddress);
        ResourceChangeTracking.SetFirebaseChecking(FirebaseInstance.CheckAndTryInit);
    }

    protected override void OnPause(bool paused) => Analytics.ForEach(service => service.ApplicationOnPause(paused));

    private void InitTracking()
    {
        var service = new FirebaseAnalytics();
        Analytics.Add(service);
        service.Init();
    }
}
