namespace EventTracking;

/// <summary>The kind of a gain.</summary>
public enum ItemTypeSource
{
    Event = 1,
    Claim,
    Buy,
}
