using Pebblix.Platform;

namespace TrevinAds.Runtime.Core.Formats;

/// <summary>The format shown on opening the app, with a cool-down that runs from each request.</summary>
public sealed class AppOpenController(TrevinSettings settings, FullScreenUnit unit)
    : FullScreenController(unit, settings.appOpenPlacementId, removable: true)
{
    private float lastShowTime = float.NegativeInfinity;

    public override bool IsReady() => IsReadyForPlacement();

    public void TryShowIfReady()
    {
        if (IsReady() && Time.UnscaledElapsed - lastShowTime >= settings.appOpenCooldownSeconds)
        {
            ShowForPlacement(settings.appOpenAdSpace);
            lastShowTime = Time.UnscaledElapsed;
        }
    }
}
