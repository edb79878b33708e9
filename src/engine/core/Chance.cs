namespace Pebblix.Engine;

/// <summary>The game's one seeded source of chance. Not for secrets.</summary>
public static class Chance
{
    public static Random Source => Stage.Current.Random;

    /// <summary>Starts the sequence afresh, so that one run can play many repeatable games.</summary>
    public static void Reseed(int seed) => Stage.Current.Random = new Random(seed);

    /// <summary>From 0 up to 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>; an empty range gives its start.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }
}
