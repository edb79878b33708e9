using System.Diagnostics;

namespace Pebblix.Engine;

/// <summary>Paints, in the spare time of drawings, what hidden objects will show, so that their first frame paints nothing.</summary>
/// <remarks>Each graphic is painted as it would rest at a scale of one, which is where an opening popup ends.</remarks>
internal sealed class AheadPainting(RasterCache rasters, Painter painter)
{
    private const double MillisecondsPerDrawing = 3;

    // The rasters painted ahead, which are the first to go when the budget is spent, must not push out each other.
    private const double BudgetShare = 0.75;

    private readonly Queue<Node> _waiting = new();
    private readonly List<Graphic> _graphics = [];
    private int _next;
    private long _bytesPainted;

    public void Add(Node node) => _waiting.Enqueue(node);

    public void Run(long budget)
    {
        var start = Stopwatch.GetTimestamp();
        while (_bytesPainted < budget * BudgetShare && Stopwatch.GetElapsedTime(start).TotalMilliseconds < MillisecondsPerDrawing)
        {
            if (_next < _graphics.Count)
            {
                if (_graphics[_next++] is { Node.IsDestroyed: false } graphic)
                {
                    var bytes = rasters.Bytes;
                    painter.Rehearse(graphic);
                    _bytesPainted += Math.Max(0, rasters.Bytes - bytes);
                }
            }
            else if (_waiting.TryDequeue(out var node))
            {
                _next = 0;
                _graphics.Clear();
                if (!node.IsDestroyed && node.IsWithin(Stage.Current.Root))
                {
                    Collect(node);
                }
            }
            else
            {
                return;
            }
        }
    }

    private void Collect(Node node)
    {
        foreach (var component in node.ComponentSpan)
        {
            // What draws images; particles, lines and the like paint nothing to keep.
            if (component is Image or Box or Label or SpriteRenderer)
            {
                _graphics.Add((Graphic)component);
            }
        }

        foreach (var child in node.ChildSpan)
        {
            Collect(child);
        }
    }
}
