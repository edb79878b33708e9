namespace Pebblix.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Makes a back ease pass its end by a tenth.</summary>
    public const float DefaultOvershoot = 1.70158f;

    // Each half of an in-out curve covers half the way, so it needs more overshoot to pass the end as far.
    private const float InOutOvershootFactor = 1.525f;

    /// <summary>The progress at a time from 0 to 1.</summary>
    public static float Evaluate(this Ease ease, float t, float overshoot = DefaultOvershoot) => ease switch
    {
        _ when t <= 0 => 0,
        _ when t >= 1 => 1,
        Ease.Linear => t,
        Ease.InSine or Ease.InQuad or Ease.InCubic or Ease.InCirc or Ease.InBack => In(ease, t, overshoot),
        Ease.OutSine or Ease.OutQuad or Ease.OutCubic or Ease.OutCirc or Ease.OutBack => 1 - In(ease, 1 - t, overshoot),
        _ when t < 0.5f => In(ease, 2 * t, overshoot * InOutOvershootFactor) / 2,
        _ => 1 - In(ease, 2 - 2 * t, overshoot * InOutOvershootFactor) / 2,
    };

    private static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine or Ease.OutSine or Ease.InOutSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad or Ease.OutQuad or Ease.InOutQuad => t * t,
        Ease.InCubic or Ease.OutCubic or Ease.InOutCubic => t * t * t,
        Ease.InCirc or Ease.OutCirc or Ease.InOutCirc => 1 - MathF.Sqrt(1 - t * t),
        _ => t * t * ((overshoot + 1) * t - overshoot),
    };
}
