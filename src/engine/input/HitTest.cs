namespace Pebblix.Engine;

/// <summary>Finds the node on a canvas that takes the pointer at a view point.</summary>
public static class HitTest
{
    /// <summary>The topmost node that stops the pointer there, or null when it reaches the world.</summary>
    public static Node? At(Vector2 point)
    {
        var search = new Search(point);
        search.Visit(Stage.Current.Root, null);
        return search.Found;
    }

    /// <summary>Whether a press on the node's centre would land on it or on a node below it.</summary>
    public static bool Reaches(Node node) => At(ViewRectOf(node).Center)?.IsWithin(node) == true;

    /// <summary>The upright bounds of a node's rectangle in view points.</summary>
    public static Rect ViewRectOf(Node node) => node.Rect.Transformed(node.WorldMatrix * Matrix3x2.CreateScale(Canvas.ViewScaleOf(node)));

    public static Vector2 ViewToLocal(Node node, Vector2 point) => node.WorldToLocal(point / Canvas.ViewScaleOf(node));

    /// <summary>A canvas as the search met it. Of two with the same order the later one lies on top.</summary>
    private readonly record struct Layer(Canvas Canvas, (CanvasSpace Space, int Order, int Sequence) Depth, Vector2 WorldPoint);

    /// <summary>One walk over the tree, in the order of drawing.</summary>
    private struct Search(Vector2 point)
    {
        private (CanvasSpace, int, int) _foundDepth;
        private int _canvasesMet;

        public Node? Found { get; private set; }

        public void Visit(Node node, Layer? layer)
        {
            if (!node.ActiveInTree || node.Get<CanvasGroup>() is { Enabled: true, BlocksInput: false })
            {
                return;
            }

            if (node.Get<Canvas>() is { Enabled: true } canvas)
            {
                layer = new Layer(canvas, (canvas.Space, canvas.Order, _canvasesMet++), point / Canvas.ViewScaleOf(node));
            }

            if (layer is { } on)
            {
                var local = node.WorldToLocal(on.WorldPoint);
                if (node.Get<Mask>() is { Enabled: true } mask && !IsInside(node.Rect, mask.CornerRadius, local))
                {
                    return;
                }

                if (on.Canvas.ReceivesInput && Stops(node, local) && (Found is null || on.Depth.CompareTo(_foundDepth) >= 0))
                {
                    (Found, _foundDepth) = (node, on.Depth);
                }
            }

            for (var i = 0; i < node.Children.Count; i++)
            {
                Visit(node.Children[i], layer);
            }
        }

        private static bool Stops(Node node, Vector2 local)
        {
            var hasHandler = false;
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is Graphic { Enabled: true, RaycastTarget: true } graphic)
                {
                    return node.Rect.Inset(graphic.RaycastPadding).Contains(local);
                }

                hasHandler |= node.Components[i] is PointerHandler { Enabled: true, RaycastTarget: true };
            }

            return hasHandler && node.Rect.Contains(local);
        }

        private static bool IsInside(Rect rect, float cornerRadius, Vector2 local)
        {
            var radius = Math.Min(cornerRadius, Math.Min(rect.Width, rect.Height) / 2);
            var core = rect.Inset(radius);
            return Vector2.Distance(local, Vector2.Clamp(local, core.Min, core.Max)) <= radius;
        }
    }
}
