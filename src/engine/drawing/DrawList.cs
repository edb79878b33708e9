using System.Runtime.InteropServices;

namespace Pebblix.Engine;

/// <summary>The graphics of a tree that are active and not transparent, from the back to the front.</summary>
internal sealed class DrawList
{
    // A sort key holds, from its top bits down: the space, the order, the canvas's number and the graphic's.
    private const int GraphicBits = 20;
    private const int CanvasBits = 16;
    private const int OrderBits = 24;
    private const int HighestOrder = (1 << (OrderBits - 1)) - 1;

    private readonly List<DrawItem> _items = [];
    private readonly List<long> _sortKeys = [];
    private bool _inOrder;
    private int _canvasesMet;

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    public void Collect(Node root)
    {
        _items.Clear();
        _sortKeys.Clear();
        (_inOrder, _canvasesMet) = (true, 0);
        Visit(root, alpha: 1, canvasLayer: null, overlay: false, mask: null);
        if (!_inOrder)
        {
            CollectionsMarshal.AsSpan(_sortKeys).Sort(CollectionsMarshal.AsSpan(_items));
        }
    }

    private void Visit(Node node, float alpha, long? canvasLayer, bool overlay, Mask? mask)
    {
        var components = node.ComponentSpan;
        foreach (var component in components)
        {
            switch (component)
            {
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case Canvas { Enabled: false } when canvasLayer is null:
                    return;
                case Canvas { Enabled: true } canvas:
                    overlay = canvasLayer is null ? canvas.Space == CanvasSpace.Overlay : overlay;
                    canvasLayer = Layer(overlay, canvas.Order, ++_canvasesMet);
                    break;
            }
        }

        if (alpha <= 0)
        {
            return;
        }

        foreach (var component in components)
        {
            if (component is Graphic { Enabled: true, Alpha: > 0 } graphic)
            {
                Add(new DrawItem(graphic, alpha * graphic.Alpha, overlay, mask), canvasLayer ?? Layer(false, graphic.Order, 0));
            }
        }

        // A node's own graphic is not cut by its mask, so a frame keeps its shadow.
        foreach (var component in components)
        {
            if (component is Mask { Enabled: true } own)
            {
                own.Outer = mask;
                mask = own;
            }
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.ActiveSelf)
            {
                Visit(child, alpha, canvasLayer, overlay, mask);
            }
        }
    }

    private static long Layer(bool overlay, int order, int canvas) =>
        (((overlay ? 1L << OrderBits : 0) + Math.Clamp(order, -HighestOrder, HighestOrder)) << CanvasBits) + canvas;

    private void Add(DrawItem item, long layer)
    {
        var key = (layer << GraphicBits) + _items.Count;
        _inOrder &= _items.Count == 0 || key > _sortKeys[^1];
        _sortKeys.Add(key);
        _items.Add(item);
    }
}
