using Pebblix.Platform;

namespace ORVGameEvent;

/// <summary>One published event: the remote parameter that holds its configuration, and the id of the event that reads it.</summary>
public sealed class GameEventData
{
    public string? key;
    public string? type;

    /// <summary>Null when the parameter is missing or does not parse.</summary>
    public T? FetchConfig<T>()
        where T : DefaultEventConfig
    {
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(type))
        {
            return null;
        }

        var text = BackendClient.Current.RemoteConfig.GetString(key);
        Log.Info($"FetchConfig:{key}, {text}");
        var config = GameEventJson.Parse<T>(text);
        config?.Key = key;
        return config;
    }
}
