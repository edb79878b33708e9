namespace Molvar.Analytics;

/// <summary>A service that receives the game's analytics events.</summary>
public interface IAnalytic
{
    bool InitSuccess { get; set; }

    void Init(params string[] args);

    void TrackEvent(string eventName);

    void TrackEvent(string eventName, Dictionary<string, object?> parameters);

    void ApplicationOnPause(bool paused);
}
