namespace Molvar.Ads;

/// <summary>The settings of an adapter that asks for its ads itself.</summary>
public record BaseAdapterConfig
{
    /// <summary>Seconds before the first request for a banner.</summary>
    public float AdsFirstDelayTime { get; init; } = 10;
}
