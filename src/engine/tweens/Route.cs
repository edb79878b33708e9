namespace Pebblix.Engine;

/// <summary>A curve through the plane, measured so that it can be travelled at an even speed.</summary>
public sealed class Route
{
    private const int SamplesPerStretch = 24;

    private readonly Vector2[] _points;
    private readonly float[] _distances;

    private Route(int stretches, Func<int, float, Vector2> pointOnStretch)
    {
        _points = new Vector2[stretches * SamplesPerStretch + 1];
        _distances = new float[_points.Length];
        _points[0] = pointOnStretch(0, 0);
        for (var i = 1; i < _points.Length; i++)
        {
            var (stretch, sample) = Math.DivRem(i - 1, SamplesPerStretch);
            _points[i] = pointOnStretch(stretch, (sample + 1f) / SamplesPerStretch);
            _distances[i] = _distances[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
        }
    }

    /// <summary>A smooth route through every point. A point that repeats the one before it is ignored.</summary>
    public static Route CatmullRom(IReadOnlyList<Vector2> points)
    {
        // Loops, and not queries, go over the points here and in PointAt: a query over values is compiled for their type when
        // it first runs, and the first flight of a run would wait for it.
        var count = 0;
        for (var i = 0; i < points.Count; i++)
        {
            count += i == 0 || points[i] != points[i - 1] ? 1 : 0;
        }

        var distinct = new Vector2[count];
        for (var (i, kept) = (0, 0); i < points.Count; i++)
        {
            if (i == 0 || points[i] != points[i - 1])
            {
                distinct[kept++] = points[i];
            }
        }

        Vector2 Point(int i) => distinct[Math.Clamp(i, 0, distinct.Length - 1)];
        return new Route(
            distinct.Length - 1,
            (i, t) => OnBezier(
                Point(i), Point(i) + (Point(i + 1) - Point(i - 1)) / 6, Point(i + 1) - (Point(i + 2) - Point(i)) / 6, Point(i + 1), t));
    }

    public static Route Bezier(Vector2 start, Vector2 firstControl, Vector2 secondControl, Vector2 end) =>
        new(1, (_, t) => OnBezier(start, firstControl, secondControl, end, t));

    /// <summary>The point at a part, from 0 to 1, of the route's length.</summary>
    public Vector2 PointAt(float part)
    {
        var distance = Math.Clamp(part, 0, 1) * _distances[^1];

        // The first sample at or beyond the distance.
        var (next, last) = (0, _distances.Length - 1);
        while (next < last)
        {
            var middle = (next + last) / 2;
            (next, last) = _distances[middle] < distance ? (middle + 1, last) : (next, middle);
        }

        if (next == 0 || _distances[next] == distance)
        {
            return _points[next];
        }

        var between = (distance - _distances[next - 1]) / (_distances[next] - _distances[next - 1]);
        return Vector2.Lerp(_points[next - 1], _points[next], between);
    }

    private static Vector2 OnBezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }
}
