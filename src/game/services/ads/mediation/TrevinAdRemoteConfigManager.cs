using System.Text.Json;

namespace TrevinAds.Runtime;

/// <summary>Reads the mediation layer's block of the remote configuration.</summary>
public sealed class TrevinAdRemoteConfigManager(TrevinSettings settings)
{
    public string remoteConfigName { get; } = settings.remoteConfigName;

    public TrevinAdRemoteConfigData? config { get; private set; }

    /// <summary>A block that is missing or wrong in any way gives the defaults.</summary>
    public void UpdateValue() => config = Parse(GetRemoteConfigValue()) ?? TrevinAdRemoteConfigData.GetDefault();

    public string? GetRemoteConfigValue() => TrevinListener.GetRemoteConfigValue?.Invoke(remoteConfigName);

    public bool EnableTest() => config is { EnableTest: true };

    public bool EnableVerboseLogs() => config is { VerboseLogs: true };

    private static TrevinAdRemoteConfigData? Parse(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : JsonSerializer.Deserialize<TrevinAdRemoteConfigData>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
