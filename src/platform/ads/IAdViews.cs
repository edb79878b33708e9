namespace Pebblix.Platform;

/// <summary>Draws the house ads. The game supplies it, so that they share its look.</summary>
public interface IAdViews
{
    IBannerView Banner(BannerSize size);

    /// <summary>A view that covers the screen and stops the pointer.</summary>
    IFullScreenAdView FullScreen(AdFormat format);
}
