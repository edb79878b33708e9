namespace Pebblix.Engine;

/// <summary>Game time, which advances only by steps.</summary>
public static class Time
{
    /// <summary>The length of every step, in seconds.</summary>
    public const float UnscaledDelta = 1f / 60;

    public static float Delta => UnscaledDelta * Scale;

    public static float Scale
    {
        get => Stage.Current.TimeScale;
        set => Stage.Current.TimeScale = Math.Max(0, value);
    }

    /// <summary>Scaled seconds since the start.</summary>
    public static float Elapsed => (float)Stage.Current.ScaledSeconds;

    public static float UnscaledElapsed => (float)Stage.Current.RealSeconds;

    public static int FrameCount => Stage.Current.FrameCount;
}
