namespace Molvar.Ads;

/// <summary>Where an adapter's request for an ad stands.</summary>
public enum AdsLoadState
{
    Idle,
    Downloading,
    Loaded,
    Error,
}
