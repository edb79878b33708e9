/*
 * Checks the request loops of BaseAdsAdapter with an adapter whose ads are permanently in the
 * Error state, so that the loops keep asking. The overrides only note the stage time of each
 * request, and the test compares the two lists after starts at 0, 10 and 20.
 */
using Molvar.Ads;

namespace Pebblix.Tests.Services;

/// <summary>The loops of an adapter that asks for its ads itself.</summary>
public sealed class RequestLoopTests
{
    [Fact]
    public void Failed_requests_are_repeated_at_each_formats_own_pace_until_it_is_switched_off()
    {
        using var stage = new TestStage();
        var adapter = stage.Add(new FailingAdapter());

        adapter.StartAdsThread([true, true, true]);
        stage.Run(10);
        // Starting again must neither restart nor double a running loop: the videos keep to 0, 8,
        // 16 and 24 and do not ask at 10.
        adapter.StartAdsThread([true, true, true]);
        stage.Run(10);
        // Interstitials came at 12 and 18, so the next would be due at 24; switched off at 20,
        // they stop.
        adapter.StartAdsThread([false, false, true]);
        stage.Run(10);

        Assert.Equal([12, 18], adapter.InterstitialRequests);
        Assert.Equal([0, 8, 16, 24], adapter.VideoRequests);
    }

    private sealed class FailingAdapter : BaseAdsAdapter
    {
        public FailingAdapter() => mConfig = new BaseAdapterConfig();

        public List<float> InterstitialRequests { get; } = [];

        public List<float> VideoRequests { get; } = [];

        public override AdsLoadState InterstitialLoadState() => AdsLoadState.Error;

        public override AdsLoadState RewardedVideoLoadState() => AdsLoadState.Error;

        protected override void RequestInterstitialAds() => InterstitialRequests.Add(MathF.Round(Time.Elapsed));

        protected override void RequestRewardAds() => VideoRequests.Add(MathF.Round(Time.Elapsed));
    }
}
