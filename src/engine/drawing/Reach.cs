namespace Pebblix.Engine;

/// <summary>An upright box that holds all that something may draw: nothing, a box, or the whole plane.</summary>
internal readonly record struct Reach(Vector2 Min, Vector2 Max)
{
    public static Reach Nowhere { get; } = new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

    public static Reach Anywhere { get; } = new(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    public bool IsNowhere => !(Min.X <= Max.X && Min.Y <= Max.Y);

    private bool IsBounded => float.IsFinite(Min.X) && float.IsFinite(Min.Y) && float.IsFinite(Max.X) && float.IsFinite(Max.Y);

    public static Reach Of(Rect rect) => new(rect.Min, rect.Max);

    public Reach Union(Reach other) => IsNowhere ? other : other.IsNowhere ? this : new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Reach Within(Rect rect) => Within(Of(rect));

    public Reach Within(Reach other)
    {
        var cut = new Reach(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
        return cut.IsNowhere ? Nowhere : cut;
    }

    /// <summary>The upright box around this one after a transform. One that is not a number could lie anywhere.</summary>
    public Reach Transformed(in Matrix3x2 matrix)
    {
        if (IsNowhere || !IsBounded)
        {
            return this;
        }

        var moved = Of(Rect.FromMinMax(Min, Max).Transformed(matrix));
        return moved.IsBounded ? moved : Anywhere;
    }

    public Reach Inflated(float by) => IsNowhere ? this : new(Min - new Vector2(by), Max + new Vector2(by));

    public bool Overlaps(Reach other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}
