using System.Collections;
using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>The ad service. It shows the game's own ads, under its node, and talks to nobody. All of its times are real time.</summary>
public sealed class HouseAds : Component
{
    public const string Network = "house";

    private const float InterstitialSeconds = 2;
    private const float VideoSeconds = 5;
    private const float LoadSeconds = 0.25f;

    private AdStartOptions? _options;

    public HouseAds(IAdViews views)
    {
        Views = views;
        Banner = new BannerUnit(this);
        Interstitial = new FullScreenUnit(this, AdFormat.Interstitial, InterstitialSeconds);
        Rewarded = new FullScreenUnit(this, AdFormat.Rewarded, VideoSeconds);
        AppOpen = new FullScreenUnit(this, AdFormat.AppOpen, InterstitialSeconds);
    }

    public static HouseAds Current => Scenes.Find<HouseAds>() ?? throw new InvalidOperationException("The scene has no ad service.");

    public BannerUnit Banner { get; }

    public FullScreenUnit Interstitial { get; }

    public FullScreenUnit Rewarded { get; }

    public FullScreenUnit AppOpen { get; }

    public AdUser User { get; set; } = new("");

    /// <summary>What an impression is booked at, in US dollars. Nobody pays for a house ad.</summary>
    public decimal RevenuePerImpression { get; set; }

    /// <summary>For tests: every start and every full-screen show fails while this is set.</summary>
    public bool Failing { get; set; }

    /// <summary>For tests: above 0, a video's reward is held back until this many seconds after it was closed.</summary>
    public float RewardDelay { get; set; }

    internal IAdViews Views { get; }

    internal bool IsCoveringScreen { get; set; }

    /// <summary>Reports in the next frame whether the service is up. Nothing loads until it is.</summary>
    public void Start(AdStartOptions options, Action<bool> onDone) => StartRoutine(Starting(options, onDone));

    /// <summary>Takes as long as fetching an ad does, which includes waiting for the network.</summary>
    internal IEnumerator Fetch(string placement, Action<AdLoadResult> onLoaded)
    {
        yield return Wait.RealSeconds(LoadSeconds);
        yield return Wait.Until(() => _options is not null && Device.IsOnline);
        Trace("loaded", placement);
        onLoaded(new AdLoadResult(Network));
    }

    internal AdImpression Book(string placement, string? adSpace)
    {
        Trace("shown", placement);
        return new AdImpression(_options is { TestMode: true } ? 0 : RevenuePerImpression, Network, placement, adSpace);
    }

    protected override void OnCreate() => Scenes.Keep(Node);

    private IEnumerator Starting(AdStartOptions options, Action<bool> onDone)
    {
        yield return null;
        if (!Failing)
        {
            _options = options;
            User = options.User;
        }

        onDone(!Failing);
    }

    private void Trace(string happening, string placement)
    {
        if (_options is { VerboseLogs: true })
        {
            Log.Info($"House ad {happening}: {placement}");
        }
    }
}
