using Pebblix.Platform;

namespace TrevinAds.Runtime.Core.Formats;

/// <summary>What the full-screen formats share: one placement, the service's events passed on, and the remove-ads gate.</summary>
public abstract class FullScreenController
{
    private readonly bool _removable;
    private readonly bool _listening;

    /// <param name="unit">The service's side of the format.</param>
    /// <param name="placementId">Empty when the format is not configured.</param>
    /// <param name="removable">Whether removing ads removes this format. If they are removed already, it stays off for good.</param>
    protected FullScreenController(FullScreenUnit unit, string placementId, bool removable)
    {
        (Unit, PlacementId, _removable) = (unit, placementId, removable);
        _listening = !(removable && TrevinAdManager.IsAdRemoved());
        if (_listening)
        {
            unit.Impression += (placement, impression) => OnImpression?.Invoke(placement, impression);
            unit.Clicked += placement => OnClicked?.Invoke(placement);
            unit.Loaded += (placement, result) => OnLoaded?.Invoke(placement, result);
            unit.Shown += placement => OnShowed?.Invoke(placement);
            unit.FailedToShow += (placement, error) => OnFailedToShow?.Invoke(placement, error);
            unit.Dismissed += placement => OnDismissed?.Invoke(placement);
        }
    }

    public event Action<string, AdImpression>? OnImpression;

    public event Action<string>? OnClicked;

    public event Action<string, AdLoadResult>? OnLoaded;

    public event Action<string>? OnShowed;

    public event Action<string, AdShowError>? OnFailedToShow;

    public event Action<string>? OnDismissed;

    protected FullScreenUnit Unit { get; }

    private string PlacementId { get; }

    private bool IsAllowed => _listening && !(_removable && TrevinAdManager.IsAdRemoved());

    private bool HasPlacement => IsAllowed && PlacementId != "";

    public void Load()
    {
        if (HasPlacement)
        {
            Unit.Load(PlacementId);
        }
    }

    /// <summary>Whether an ad of this format is ready for any placement.</summary>
    public virtual bool IsReady() => IsAllowed && Unit.IsReady();

    public bool IsReadyForPlacement() => HasPlacement && Unit.IsReady(PlacementId);

    public void Show(string? adSpace = null)
    {
        if (IsAllowed)
        {
            Unit.Show(placement: null, NoneIfEmpty(adSpace));
        }
    }

    public void ShowForPlacement(string? adSpace = null)
    {
        if (HasPlacement)
        {
            Unit.Show(PlacementId, NoneIfEmpty(adSpace));
        }
    }

    private static string? NoneIfEmpty(string? text) => text == "" ? null : text;
}
