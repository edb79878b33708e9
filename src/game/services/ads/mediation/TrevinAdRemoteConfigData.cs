/*
 * Holds two switches that are off unless the JSON turns them on.
 */
using System.Text.Json.Serialization;

namespace TrevinAds.Runtime;

/// <summary>The mediation layer's remote switches.</summary>
public sealed record TrevinAdRemoteConfigData
{
    /// <summary>
    /// A value that BoolConverter rejects fails the whole block, so the other switch falls back to
    /// its default too.
    /// </summary>
    [JsonPropertyName("test_mode")]
    [JsonConverter(typeof(BoolConverter))]
    public bool EnableTest { get; init; }

    [JsonPropertyName("verbose_logs")]
    [JsonConverter(typeof(BoolConverter))]
    public bool VerboseLogs { get; init; }

    public static TrevinAdRemoteConfigData GetDefault() => new();

    public override string ToString() => $"EnableTest: {EnableTest}\nVerboseLogs: {VerboseLogs}";
}
