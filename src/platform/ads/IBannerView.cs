using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>The banner on screen.</summary>
public interface IBannerView
{
    event Action? Clicked;

    Node Node { get; }

    void ShowNextAd();

    void MoveTo(BannerEdge edge);
}
