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

    /// <summary>The canvas that the search is on, and whether a mask on it hides the point.</summary>
    private readonly record struct Layer(Canvas Canvas, (CanvasSpace Space, int Order) Depth, Vector2 WorldPoint, bool Masked = false);

    /// <summary>One walk over the tree. Of two nodes at the same depth the later one is drawn on top.</summary>
    private struct Search(Vector2 point)
    {
        private (CanvasSpace, int) _foundDepth;

        public Node? Found { get; private set; }

        public void Visit(Node node, Layer? layer)
        {
            if (!node.ActiveInTree)
            {
                return;
            }

            foreach (var component in node.ComponentSpan)
            {
                switch (component)
                {
                    case CanvasGroup { Enabled: true, BlocksInput: false } or Canvas { Enabled: false }:
                        return;
                    case Canvas canvas:
                        layer = new Layer(canvas, (canvas.Space, canvas.Order), point / Canvas.ViewScaleOf(node));
                        break;
                }
            }

            // Masked nodes are still walked, since a canvas among them is free of the mask.
            if (layer is { Masked: false } on)
            {
                var local = node.WorldToLocal(on.WorldPoint);
                if (on.Canvas.ReceivesInput && Stops(node, local) && (Found is null || on.Depth.CompareTo(_foundDepth) >= 0))
                {
                    (Found, _foundDepth) = (node, on.Depth);
                }

                layer = on with { Masked = node.Get<Mask>() is { Enabled: true } mask && !IsInside(node.Rect, mask.CornerRadius, local) };
            }

            foreach (var child in node.ChildSpan)
            {
                Visit(child, layer);
            }
        }

        private static bool Stops(Node node, Vector2 local)
        {
            var hasHandler = false;
            foreach (var component in node.ComponentSpan)
            {
                if (component is Graphic { Enabled: true, RaycastTarget: true } graphic)
                {
                    return node.Rect.Inset(graphic.RaycastPadding).Contains(local);
                }

                hasHandler |= component is PointerHandler { Enabled: true, RaycastTarget: true };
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
