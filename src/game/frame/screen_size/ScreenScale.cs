namespace Pebblix.Frame;

/// <summary>Shrinks its node on screens narrower than 9:16, and shifts the view of the world to match.</summary>
/// <param name="world">The top of what the camera shows. The camera stands still, so lifting it lowers this.</param>
public sealed class ScreenScale(Node world, ScreenMetrics? screen = null) : MonoSingleton<ScreenScale>
{
    private const float DesignAspect = 0.5625f;
    private const float CameraLift = 0.55f;
    private const int ShortestTabletPixels = 800;
    private const float SmallestTabletInches = 6.5f;

    public float _ratioScale { get; private set; } = 1;

    public static bool IsTablet(ScreenMetrics? screen = null)
    {
        var (width, height, dpi) = screen ?? ScreenMetrics.OfView;
        return Math.Max(width, height) >= ShortestTabletPixels && new Vector2(width, height).Length() / dpi >= SmallestTabletInches;
    }

    public void InitScale()
    {
        var (width, height, _) = screen ?? ScreenMetrics.OfView;
        _ratioScale = MathF.Min(1, (float)width / height / DesignAspect);
        Node.SetScale(_ratioScale);
        Log.Info($"ScreenScale - _ratioScale: {_ratioScale}");
    }

    protected override void OnCreate()
    {
        InitScale();
        world.Position = world.Position with { Y = -_ratioScale * CameraLift };
    }
}
