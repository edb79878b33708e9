/*
 * Checks how a device is judged to be a tablet and how the interface is scaled on narrow screens.
 * The Activity stub plays the Android host that reports width and model; without a host, the
 * screen's pixels and density decide.
 */
using Pebblix.Frame;

namespace Pebblix.Tests.Frame;

public sealed class ScreenSizeTests
{
    [Theory]
    [InlineData(599, "Slate", true, false)]
    [InlineData(600, "Slate", true, true)]
    [InlineData(700, "Big FOLD", true, false)]
    [InlineData(700, "Big FOLD", false, true)]
    public void A_tablet_is_600_dp_wide_unless_it_folds(int dp, string model, bool foldablesArePhones, bool isTablet) =>
        Assert.Equal(isTablet, DeviceFormFactor.IsTablet(foldablesArePhones, new Activity(dp, model)));

    /// <summary>
    /// Width in dp is pixels times 160 over the density: 1536 at 320 gives 768, 1080 at 420 about
    /// 411. A low or missing density does not enlarge it: 540 at 100 is not taken for 864, and 600
    /// with NaN counts as 600.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 320, true)]
    [InlineData(1080, 2340, 420, false)]
    [InlineData(540, 960, 100, false)]
    [InlineData(600, 960, float.NaN, true)]
    public void Without_a_host_the_screen_decides(int width, int height, float dpi, bool isTablet) =>
        Assert.Equal(isTablet, DeviceFormFactor.IsTablet(true, screen: new ScreenMetrics(width, height, dpi)));

    [Theory]
    [InlineData(1080, 2400, 0.8f)]
    [InlineData(1536, 2048, 1)]
    public void Only_narrow_screens_are_scaled(int width, int height, float scale)
    {
        using var stage = new TestStage();
        var world = new Node();
        Assert.Equal(scale, stage.Add(new ScreenScale(world, new ScreenMetrics(width, height, 400))).Node.Scale.X, 0.001f);
        // The world moves down in step with the scale: 0.8 gives -0.44.
        Assert.Equal(-0.55f * scale, world.Position.Y, 0.001f);
    }

    private sealed class Activity(int dp, string model) : IAndroidActivity
    {
        public int GetConfiguration(string field) => dp;

        /// <summary>
        /// A feature query that fails must not keep the width and the model from deciding.
        /// </summary>
        public bool HasSystemFeature(string feature) => throw new InvalidOperationException();

        public string? GetBuildField(string field) => field == "MODEL" ? model : null;
    }
}
