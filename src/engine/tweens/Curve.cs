namespace Pebblix.Engine;

/// <summary>A smooth curve through keys, in order of time, that never swings beyond them. It is level outside them.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public static Curve Constant(float value) => new((0, value));

    public static Curve Linear(float from, float to) => new((0, from), (1, to));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var span = keys[i].Time - keys[i - 1].Time;
                var t = (time - keys[i - 1].Time) / span;
                var bend = t * (1 - t) * span * ((1 - t) * Tangent(i - 1) - t * Tangent(i));
                return float.Lerp(keys[i - 1].Value, keys[i].Value, t * t * (3 - 2 * t)) + bend;
            }
        }

        return keys[^1].Value;
    }

    // The harmonic mean of the neighbouring slopes keeps each stretch between its two keys.
    private float Tangent(int key)
    {
        var before = Slope(Math.Max(key - 1, 0));
        var after = Slope(Math.Min(key, keys.Length - 2));
        return before * after > 0 ? 2 / (1 / before + 1 / after) : 0;
    }

    private float Slope(int key) =>
        (keys[key + 1].Value - keys[key].Value) / MathF.Max(keys[key + 1].Time - keys[key].Time, float.Epsilon);
}
