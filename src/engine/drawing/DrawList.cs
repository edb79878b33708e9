using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>The graphics of a tree that are active, not transparent and not wholly out of sight, from the back to the front.</summary>
internal sealed class DrawList
{
    // Reaches are compared in pixels, and this much more than the view keeps rounding on the side of drawing.
    private const float PixelsToSpare = 1;

    // A sort key holds, from its top bits down: the space, the order, the canvas's number and the graphic's.
    private const int GraphicBits = 20;
    private const int CanvasBits = 16;
    private const int OrderBits = 24;
    private const int HighestOrder = (1 << (OrderBits - 1)) - 1;

    private readonly List<DrawItem> _items = [];
    private readonly List<long> _sortKeys = [];
    private bool _inOrder;
    private int _canvasesMet;
    private Matrix3x2 _overlayToPixels;
    private Matrix3x2 _cameraToPixels;
    private bool _skips;

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>Lists what may show in a view that lies at these pixels; without one, all that is active and not transparent.</summary>
    public void Collect(Node root, SKRect? view)
    {
        _items.Clear();
        _sortKeys.Clear();
        (_inOrder, _canvasesMet, _skips) = (true, 0, view is not null);
        var visible = Reach.Anywhere;
        if (view is { } pixels)
        {
            (_overlayToPixels, _cameraToPixels) = Painter.SpacesToPixels(pixels);
            visible = new Reach(new Vector2(pixels.Left, pixels.Top), new Vector2(pixels.Right, pixels.Bottom)).Inflated(PixelsToSpare);
        }

        Visit(root, alpha: 1, canvasLayer: null, overlay: false, mask: null, visible, whole: null, inner: 1);
        if (!_inOrder)
        {
            CollectionsMarshal.AsSpan(_sortKeys).Sort(CollectionsMarshal.AsSpan(_items));
        }
    }

    /// <param name="visible">What the view and the masks above leave visible, in pixels.</param>
    /// <param name="whole">The subtree that scales as one which the node lies in, if any, and the alpha within it.</param>
    private void Visit(Node node, float alpha, long? canvasLayer, bool overlay, Mask? mask, Reach visible, ScalesAsOne? whole, float inner)
    {
        var components = node.ComponentSpan;
        ScalesAsOne? asOne = null;
        foreach (var component in components)
        {
            switch (component)
            {
                case ScalesAsOne { Enabled: true } marked:
                    asOne = marked;
                    break;
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    inner *= group.Alpha;
                    break;
                case Canvas { Enabled: false } when canvasLayer is null:
                    return;
                case Canvas { Enabled: true } canvas:
                    // Another canvas inside would part its items from the rest.
                    whole?.Unfit = true;
                    overlay = canvasLayer is null ? canvas.Space == CanvasSpace.Overlay : overlay;
                    canvasLayer = Layer(overlay, canvas.Order, ++_canvasesMet);
                    break;
            }
        }

        if (alpha <= 0)
        {
            return;
        }

        var toPixels = _skips ? node.WorldMatrix * (overlay ? _overlayToPixels : _cameraToPixels) : default;
        if (_skips && !node.Reach.Transformed(toPixels).Overlaps(visible))
        {
            return;
        }

        // Only on a canvas do the items of a subtree stay together in the order drawn.
        if (whole is null && canvasLayer is not null && asOne is not null)
        {
            (whole, inner) = (asOne, 1);
            (asOne.Alpha, asOne.Mask, asOne.Unfit) = (alpha, mask, false);
        }

        foreach (var component in components)
        {
            if (component is Graphic { Enabled: true, Alpha: > 0 } graphic)
            {
                var item = new DrawItem(graphic, alpha * graphic.Alpha, overlay, mask, whole, inner * graphic.Alpha);
                Add(item, canvasLayer ?? Layer(false, graphic.Order, 0));
            }
        }

        // A node's own graphic is not cut by its mask, so a frame keeps its shadow.
        foreach (var component in components)
        {
            if (component is Mask { Enabled: true } own)
            {
                own.Outer = mask;
                mask = own;
                visible = _skips ? visible.Within(Reach.Of(node.Rect).Transformed(toPixels).Inflated(PixelsToSpare)) : visible;
            }
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.ActiveSelf)
            {
                Visit(child, alpha, canvasLayer, overlay, mask, visible, whole, inner);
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
