namespace Deeplink;

/// <summary>Base of a game's table of the features that links can open, by their exact names.</summary>
public abstract class DeeplinkGameHandler
{
    private readonly Dictionary<string, DeeplinkData> RegisteredFeatures = [];

    public abstract void RegisterFeatures();

    /// <summary>A name that is registered already keeps its first callback.</summary>
    public void RegisterFeature(string name, Action<string>? callback) => RegisteredFeatures.TryAdd(name, new(callback));

    public void UnregisterFeature(string name) => RegisteredFeatures.Remove(name);

    public DeeplinkData? GetRegisteredFeature(string name) => RegisteredFeatures.GetValueOrDefault(name);

    public bool IsActiveFeature(string name) => GetRegisteredFeature(name) is { IsActive: true };

    public void SetActiveFeature(string name, bool active) => GetRegisteredFeature(name)?.IsActive = active;
}
