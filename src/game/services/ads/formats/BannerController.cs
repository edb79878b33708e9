/*
 * Wraps the service's banner unit for the one placement named in the settings. Show creates the
 * banner on first need and then displays it, while the unit's events are passed on to this class's
 * subscribers. Creating and showing check for removed ads on each call; Hide does not, so a banner
 * that is already up can still be taken down afterwards.
 */
using Pebblix.Platform;

namespace TrevinAds.Runtime.Core.Formats;

/// <summary>The banner format. It is neither created nor shown while ads are removed.</summary>
public sealed class BannerController
{
    private readonly TrevinSettings s;
    private readonly BannerUnit _unit;
    private bool created;

    public BannerController(TrevinSettings settings, BannerUnit unit)
    {
        (s, _unit) = (settings, unit);
        // The event is read when the unit raises it, so listeners that subscribe after
        // construction are reached too.
        unit.Loaded += (placement, result) => OnLoaded?.Invoke(placement, result);
        unit.Impression += (placement, impression) => OnImpression?.Invoke(placement, impression);
        unit.Clicked += placement => OnClicked?.Invoke(placement);
    }

    public event Action<string, AdLoadResult>? OnLoaded;

    public event Action<string, AdImpression>? OnImpression;

    public event Action<string>? OnClicked;

    public void CreateIfNeeded()
    {
        // A call that is turned down leaves created false, so a later one can still create the
        // banner once ads are allowed.
        if (!created && s.bannerPlacementId != "" && !TrevinAdManager.IsAdRemoved())
        {
            _unit.Create(s.bannerPlacementId, ChooseSize(), s.bannerPosition);
            created = true;
        }
    }

    public bool IsReady() => _unit.IsReady(s.bannerPlacementId);

    public void Show(BannerEdge? overridePosition = null, string? adSpace = null)
    {
        if (TrevinAdManager.IsAdRemoved())
        {
            return;
        }

        // Comes first, so that the ad space and the show apply to a placement that exists.
        CreateIfNeeded();
        if (!string.IsNullOrEmpty(adSpace))
        {
            _unit.SetAdSpace(s.bannerPlacementId, adSpace);
        }

        // The override holds for this call alone; the next Show without one goes back to the edge
        // in the settings.
        _unit.Show(s.bannerPlacementId, overridePosition ?? s.bannerPosition);
    }

    // The service ignores these three for a placement that has not been created.
    public void Hide() => _unit.Hide(s.bannerPlacementId);

    public void ManualRefresh() => _unit.Load(s.bannerPlacementId);

    public void SetPosition(BannerEdge position) => _unit.SetEdge(s.bannerPlacementId, position);

    private static BannerSize ChooseSize()
    {
        try
        {
            return DeviceFormFactor.IsTablet(treatFoldablesAsPhone: true) ? BannerSize.Tablet : BannerSize.Phone;
        }
        catch (Exception error)
        {
            // A failed device check costs only the tablet size: the banner is still created, as
            // for a phone.
            Log.Error($"Banner size error: {error}. Set to Phone.");
            return BannerSize.Phone;
        }
    }
}
