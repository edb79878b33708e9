namespace Pebblix.Platform;

/// <summary>The kind of screen that a banner is cut for.</summary>
public enum BannerSize
{
    Phone,
    Tablet,
}
