namespace Pebblix.Platform;

/// <summary>The edge of the view along which a banner lies.</summary>
public enum BannerEdge
{
    Bottom,
    Top,
}
