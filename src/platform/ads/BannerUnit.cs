using System.Collections;
using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>The one banner. It appears once it is both loaded and asked for, and changes its ad from time to time while it shows.</summary>
public sealed class BannerUnit(HouseAds service)
{
    private const float RefreshSeconds = 30;

    private IBannerView? _view;
    private Routine? _refreshing;
    private string? _placement;
    private string? _adSpace;
    private bool _loaded;
    private bool _wanted;
    private bool _booked;

    public event Action<string, AdLoadResult>? Loaded;

    public event Action<string, AdImpression>? Impression;

    public event Action<string>? Clicked;

    /// <summary>Makes the banner, hidden, in place of any earlier one, and loads it.</summary>
    public void Create(string placement, BannerSize size, BannerEdge edge)
    {
        _view?.Node.Destroy();
        _view = service.Views.Banner(size);
        _view.Clicked += () => Clicked?.Invoke(placement);
        _view.MoveTo(edge);
        service.Node.With(_view.Node.Inactive());
        _placement = placement;
        _loaded = _wanted = false;
        Load(placement);
    }

    public void Load(string placement)
    {
        if (placement == _placement)
        {
            _refreshing?.Stop();
            _refreshing = service.StartRoutine(KeepFresh(placement));
        }
    }

    public bool IsReady(string placement) => placement == _placement && _loaded && Device.IsOnline;

    public void SetAdSpace(string placement, string adSpace) => _adSpace = placement == _placement ? adSpace : _adSpace;

    public void SetEdge(string placement, BannerEdge edge)
    {
        if (placement == _placement)
        {
            _view?.MoveTo(edge);
        }
    }

    public void Show(string placement, BannerEdge edge)
    {
        SetEdge(placement, edge);
        Want(placement, true);
    }

    public void Hide(string placement) => Want(placement, false);

    private void Want(string placement, bool wanted)
    {
        if (placement == _placement)
        {
            _wanted = wanted;
            Present(placement);
        }
    }

    private void Present(string placement)
    {
        var visible = _loaded && _wanted;
        _view?.Node.SetActive(visible);
        if (visible && !_booked)
        {
            _booked = true;
            Impression?.Invoke(placement, service.Book(placement, _adSpace));
        }
    }

    private IEnumerator KeepFresh(string placement)
    {
        while (true)
        {
            yield return service.Fetch(placement, result =>
            {
                _loaded = true;
                _booked = false;
                _view?.ShowNextAd();
                Loaded?.Invoke(placement, result);
                Present(placement);
            });
            yield return Wait.RealSeconds(RefreshSeconds);
            yield return Wait.Until(() => _wanted && !service.IsCoveringScreen);
        }
    }
}
