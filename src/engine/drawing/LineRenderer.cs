using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>A line through points, with round caps and corners, in the world or on a canvas.</summary>
public sealed class LineRenderer : Graphic
{
    private readonly List<Vector2> _points = [];
    private SKPath? _path;

    public LineRenderer(float width, int order = 0) => (Width, Order) = (width, order);

    /// <summary>In the same units as the points.</summary>
    public float Width { get; set; }

    /// <summary>Whether the points are world positions, whatever the node does; otherwise they are in the node's own space.</summary>
    public bool UseWorldSpace { get; set; }

    /// <summary>Whether the last point is joined to the first.</summary>
    public bool Loop
    {
        get;
        set
        {
            field = value;
            ForgetPath();
        }
    }

    public IReadOnlyList<Vector2> Points => _points;

    public void SetPoints(params IEnumerable<Vector2> points)
    {
        // They may be a query over the present ones.
        var copy = points.ToArray();
        Clear();
        _points.AddRange(copy);
    }

    public void SetPoint(int index, Vector2 point)
    {
        if (_points[index] != point)
        {
            _points[index] = point;
            ForgetPath();
        }
    }

    public void AddPoint(Vector2 point)
    {
        _points.Add(point);
        ForgetPath();
    }

    public void Clear()
    {
        _points.Clear();
        ForgetPath();
    }

    protected internal override void Draw(Painter painter)
    {
        if (_points.Count < 2 || Width <= 0)
        {
            return;
        }

        if (UseWorldSpace)
        {
            painter.UseWorldSpace();
        }

        painter.Stroke(_path ??= BuildPath(), Width, Color.WithAlpha(1));
    }

    protected override void OnDestroy() => ForgetPath();

    private SKPath BuildPath()
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(_points.Select(point => new SKPoint(point.X, point.Y)).ToArray(), Loop);
        return builder.Detach();
    }

    private void ForgetPath()
    {
        _path?.Dispose();
        _path = null;
    }
}
