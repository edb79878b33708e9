/*
 * Carries the values that TiktokSdkModule loads from this section and passes to AdAttribution's
 * start, each empty unless configured.
 */
namespace Pebblix.Services;

/// <summary>What advertising attribution is started with.</summary>
public sealed class AdAttributionSettings
{
    public const string Section = "AdAttribution";

    public string AndroidAppId { get; init; } = "";

    public string AndroidTiktokAppId { get; init; } = "";

    public string AndroidAppSecret { get; init; } = "";
}
