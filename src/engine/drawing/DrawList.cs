using System.Runtime.InteropServices;

namespace Pebblix.Engine;

/// <summary>The graphics of a tree that are active and not transparent, from the back to the front.</summary>
internal sealed class DrawList
{
    private const int SequenceBits = 24;
    private const long OverlayLayer = 1L << 33;

    private readonly List<DrawItem> _items = [];
    private readonly List<long> _sortKeys = [];
    private bool _inOrder;

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    public void Collect(Node root)
    {
        _items.Clear();
        _sortKeys.Clear();
        _inOrder = true;
        Visit(root, alpha: 1, canvasOrder: null, overlay: false, mask: null);
        if (!_inOrder)
        {
            CollectionsMarshal.AsSpan(_sortKeys).Sort(CollectionsMarshal.AsSpan(_items));
        }
    }

    private void Visit(Node node, float alpha, int? canvasOrder, bool overlay, Mask? mask)
    {
        var components = node.ComponentSpan;
        foreach (var component in components)
        {
            switch (component)
            {
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case Canvas { Enabled: false }:
                    return;
                case Canvas canvas:
                    overlay = canvasOrder is null ? canvas.Space == CanvasSpace.Overlay : overlay;
                    canvasOrder = canvas.Order;
                    mask = null;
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
                Add(new DrawItem(graphic, alpha * graphic.Alpha, overlay, mask), canvasOrder ?? graphic.Order);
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
                Visit(child, alpha, canvasOrder, overlay, mask);
            }
        }
    }

    private void Add(DrawItem item, int order)
    {
        var key = (((item.Overlay ? OverlayLayer : 0) + order) << SequenceBits) + _items.Count;
        _inOrder &= _items.Count == 0 || key > _sortKeys[^1];
        _sortKeys.Add(key);
        _items.Add(item);
    }
}
