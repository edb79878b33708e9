using System.Collections;
using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>Loads and shows the ads of one full-screen format. A placement that was loaded once loads again after every use.</summary>
/// <remarks>A video stays until the player closes it, and pays if it has played through. The other formats close by themselves.</remarks>
public sealed class FullScreenUnit(HouseAds service, AdFormat format, float seconds)
{
    private readonly List<string> _loaded = [];
    private readonly HashSet<string> _loading = [];

    public event Action<string, AdLoadResult>? Loaded;

    public event Action<string>? Shown;

    public event Action<string, AdShowError>? FailedToShow;

    public event Action<string, AdImpression>? Impression;

    public event Action<string>? Clicked;

    public event Action<string>? RewardEarned;

    public event Action<string>? Dismissed;

    public void Load(string placement)
    {
        if (!_loaded.Contains(placement) && _loading.Add(placement))
        {
            service.StartRoutine(service.Fetch(placement, result =>
            {
                _loading.Remove(placement);
                _loaded.Add(placement);
                Loaded?.Invoke(placement, result);
            }));
        }
    }

    /// <summary>Whether the placement, or any when none is named, could be shown now.</summary>
    public bool IsReady(string? placement = null) =>
        (placement is null ? _loaded.Count > 0 : _loaded.Contains(placement)) && !service.IsCoveringScreen && Device.IsOnline;

    /// <summary>Shows the placement, or any when none is named. It ends in <see cref="Dismissed"/> or <see cref="FailedToShow"/>.</summary>
    public void Show(string? placement = null, string? adSpace = null)
    {
        placement ??= _loaded.FirstOrDefault("");
        if (!IsReady(placement))
        {
            FailedToShow?.Invoke(placement, new AdShowError(AdShowError.Kind.NotReady, "No ad is ready."));
            return;
        }

        _loaded.Remove(placement);
        if (service.Failing)
        {
            FailedToShow?.Invoke(placement, new AdShowError(AdShowError.Kind.Internal, "The ad could not be shown."));
            Load(placement);
            return;
        }

        service.StartRoutine(Play(placement, adSpace));
    }

    private IEnumerator Play(string placement, string? adSpace)
    {
        var closed = false;
        var view = service.Views.FullScreen(format);
        view.Clicked += () => Clicked?.Invoke(placement);
        view.CloseRequested += () => closed = true;
        service.Node.With(view.Node);
        Input.QueueCancel();
        Cover(true);
        Shown?.Invoke(placement);
        Impression?.Invoke(placement, service.Book(placement, adSpace));

        var frames = (int)MathF.Round(seconds / Time.UnscaledDelta);
        for (var frame = 0; frame < frames && !closed; frame++)
        {
            view.ShowProgress(frame * Time.UnscaledDelta, seconds);
            yield return null;
        }

        var paysLate = false;
        if (format == AdFormat.Rewarded && !closed)
        {
            view.ShowProgress(seconds, seconds);
            paysLate = service.RewardDelay > 0;
            if (!paysLate)
            {
                RewardEarned?.Invoke(placement);
            }

            yield return Wait.Until(() => closed);
        }

        view.Node.Destroy();
        Cover(false);
        Dismissed?.Invoke(placement);
        Load(placement);
        if (paysLate)
        {
            yield return Wait.RealSeconds(service.RewardDelay);
            RewardEarned?.Invoke(placement);
        }
    }

    private void Cover(bool covered)
    {
        service.IsCoveringScreen = covered;
        Stage.Current.SetPaused(covered);
    }
}
