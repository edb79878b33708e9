using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>A full-screen ad on screen.</summary>
public interface IFullScreenAdView
{
    event Action? Clicked;

    event Action? CloseRequested;

    Node Node { get; }

    void ShowProgress(float secondsPlayed, float secondsInAll);
}
