using Pebblix.Platform;

namespace TrevinAds.Runtime.Core.Formats;

/// <summary>The interstitial format.</summary>
public sealed class InterstitialController(TrevinSettings settings, FullScreenUnit unit)
    : FullScreenController(unit, settings.interstitialPlacementId, removable: true);
