/*
 * Drives the mediation layer with a HouseAds service under it, from the remote switches and the
 * choice of key to which formats load and when they show. xUnit builds the class anew for each
 * test case, so each has its own stage, service and list of answers. TryStart is the shared way
 * in: it sets the manager up, fires the static OnTryInit hook and runs the stage so that answers
 * can arrive. The tests of settings alone do without it.
 */
using Pebblix.Platform;
using Pebblix.Services;
using TrevinAds.Runtime;
using TrevinAds.Runtime.Core.Formats;

namespace Pebblix.Tests.Services;

/// <summary>The mediation layer over the house-ad service.</summary>
public sealed class MediationTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly HouseAds _service;
    private readonly List<bool> _answers = [];

    public MediationTests() => _service = _stage.Add(new HouseAds(new HouseAdViews()));

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A switch may be a JSON boolean or the same word as text, whatever its case. A number, a null
    /// or another word is bad and also turns off the good switch beside it, while an unknown member
    /// such as "other" does no harm.
    /// </summary>
    [Theory]
    [InlineData("""{"test_mode":"TRUE","other":1}""", true, false)]
    [InlineData("""{"test_mode":"false","verbose_logs":true}""", false, true)]
    [InlineData("""{"test_mode":1,"verbose_logs":true}""", false, false)]
    [InlineData("""{"test_mode":true,"verbose_logs":"yes"}""", false, false)]
    [InlineData("""{"test_mode":true,"verbose_logs":null}""", false, false)]
    [InlineData("{", false, false)]
    public void One_bad_switch_turns_the_whole_remote_block_off(string json, bool test, bool verbose)
    {
        TrevinListener.GetRemoteConfigValue = key => key == "TrevinSettings" ? json : "";
        var reader = new TrevinAdRemoteConfigManager(new TrevinSettings());

        reader.UpdateValue();

        Assert.Equal((test, verbose), (reader.EnableTest(), reader.EnableVerboseLogs()));
    }

    /// <summary>
    /// Without a key no answer comes at all. With one, four attempts (one failing, two in a row,
    /// one more) bring three answers, so a caller cannot count on one answer per attempt.
    /// </summary>
    [Fact]
    public void The_layer_starts_once_it_has_a_key_and_the_service_lets_it()
    {
        TryStart(new TrevinSettings());
        Assert.Empty(_answers);

        _service.Failing = true;
        TryStart(TrevinSettings.Shipped);
        _service.Failing = false;
        TryStart(TrevinSettings.Shipped, times: 2);
        TryStart(TrevinSettings.Shipped);

        Assert.Equal([false, true, true], _answers);
        Assert.Equal(Device.Id, _service.User.UserId);
        Assert.True(TrevinAdManager.Interstitial?.IsReady());
    }

    /// <summary>
    /// An empty key counts as missing just as null does, and with both missing the result is an
    /// empty string, not null.
    /// </summary>
    [Theory]
    [InlineData("own", "shared", "own")]
    [InlineData("", "shared", "shared")]
    [InlineData(null, "shared", "shared")]
    [InlineData(null, null, "")]
    public void This_platforms_key_holds_over_the_shared_one_unless_it_is_missing(string? own, string? shared, string resolved)
    {
        var settings = new TrevinSettings { appKeyAndroid = own!, appKey = shared! };

        Assert.Equal((resolved, resolved != ""), (settings.ResolveAppKey(), settings.HasResolvedAppKey));
    }

    [Fact]
    public void The_shipped_settings_name_a_key_and_every_placement()
    {
        var shipped = TrevinSettings.Shipped;

        Assert.True(shipped.HasResolvedAppKey);
        Assert.All(
            [shipped.bannerPlacementId, shipped.interstitialPlacementId, shipped.rewardedPlacementId, shipped.appOpenPlacementId],
            Assert.NotEmpty);
    }

    [Fact]
    public void With_ads_removed_only_videos_load()
    {
        TrevinListener.IsAdsRemoved = () => true;

        TryStart(TrevinSettings.Shipped);

        Assert.False(_service.Banner.IsReady(TrevinSettings.Shipped.bannerPlacementId) || _service.Interstitial.IsReady());
        // A missing rewarded format yields null here, which Assert.True rejects as well.
        Assert.True(TrevinAdManager.Rewarded?.IsReady());
    }

    /// <summary>
    /// The ad is tried every 4 from 4 to 24. After the show at 4, the tries at 8, 12 and 16 are
    /// refused and the one at 20 passes, so the cool-down is longer than 12 and at most 16.
    /// </summary>
    [Fact]
    public void The_app_open_ad_keeps_its_cool_down()
    {
        TryStart(TrevinSettings.Shipped);
        var appOpen = new AppOpenController(TrevinSettings.Shipped, _service.AppOpen);
        var shownAt = new List<int>();
        var second = 0;
        // The handler reads the loop's own variable, so it notes the time of the try that led to
        // the show.
        appOpen.OnShowed += _ => shownAt.Add(second);
        appOpen.Load();

        for (second = 4; second <= 24; second += 4)
        {
            _stage.Run(4);
            appOpen.TryShowIfReady();
        }

        Assert.Equal([4, 20], shownAt);
    }

    private void TryStart(TrevinSettings settings, int times = 1)
    {
        TrevinAdManager.Setup(settings, appInstanceId: "");
        for (var i = 0; i < times; i++)
        {
            TrevinListener.OnTryInit?.Invoke(_answers.Add);
        }

        _stage.Run(1);
    }
}
