namespace Molvar.Ads;

/// <summary>Where an adapter is asked to put the banner.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
