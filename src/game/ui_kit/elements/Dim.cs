namespace Pebblix.UiKit;

/// <summary>
/// Lets only the frontmost dimmer on the screen darken it. Popups open over popups and covers, and each of their dimmers over
/// the others would sink the screen into flat night; so one behind another gives way, keeping the pointer off what lies below.
/// </summary>
/// <remarks>
/// It gives way as much as the one in front shows, so that the screen neither flashes nor sinks while the front one fades in
/// or out.
/// </remarks>
/// <param name="group">On the dimmer's node, which it fades.</param>
public sealed class Dim(Image image, CanvasGroup group) : Component
{
    /// <summary>A dimmer that shows this much counts as shown whole, as a popup's does at rest: those behind it give way wholly.</summary>
    private const float FullyShown = 0.95f;

    private static readonly StageLocal<List<Dim>> Active = new();

    private readonly Image _image = image;
    private readonly CanvasGroup _group = group;
    private CanvasGroup? _frontOnly;

    /// <summary>Shows a part of its popup, such as its cross, only while no other dimmer stands in front of it.</summary>
    public void ShowOnlyInFront(Node part)
    {
        part.Add(new CanvasGroup(), out var group);
        _frontOnly = group;
    }

    protected override void OnEnable()
    {
        Active.Value.Add(this);
        Refresh();
    }

    protected override void OnDisable()
    {
        Active.Value.Remove(this);
        Lend(1);
        Refresh();
    }

    // One of them is enough to order them all.
    protected override void OnFrame()
    {
        if (Active.Value is [var first, _, ..] && first == this)
        {
            Refresh();
        }
    }

    /// <summary>
    /// How much of its own darkness it would show, were it alone: a page hidden by its canvas keeps its dimmer active, and a
    /// group above it may fade it.
    /// </summary>
    private float Darkness
    {
        get
        {
            var darkness = _image.Enabled ? Math.Clamp(_image.Alpha, 0, 1) : 0;
            for (var node = Node.Parent; node is not null && darkness > 0; node = node.Parent)
            {
                if (node.Get<Canvas>() is { Enabled: false })
                {
                    return 0;
                }

                darkness *= node.Get<CanvasGroup>() is { Enabled: true } group ? Math.Clamp(group.Alpha, 0, 1) : 1;
            }

            return darkness;
        }
    }

    private static void Refresh()
    {
        var shown = Active.Value;
        if (shown.Count < 2)
        {
            foreach (var dim in shown)
            {
                dim.Lend(1);
            }

            return;
        }

        var ordered = shown.Select(dim => (Dim: dim, Depth: DepthOf(dim.Node))).OrderBy(entry => entry.Depth, DepthComparer.Instance).ToList();
        var inFront = 0f;
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            var dim = ordered[i].Dim;
            dim.Lend(1 - Math.Min(1, inFront / FullyShown));
            inFront = Math.Max(inFront, dim.Darkness);
        }
    }

    private void Lend(float share)
    {
        _group.Alpha = share;
        _frontOnly?.Alpha = share;
    }

    /// <summary>What decides which of two nodes is drawn over the other: their canvas's space and order, then the tree's order.</summary>
    private static (CanvasSpace Space, int Order, List<int> Path) DepthOf(Node node)
    {
        var canvas = node.GetInParent<Canvas>();
        List<int> path = [];
        for (var at = node; at.Parent is not null; at = at.Parent)
        {
            path.Add(at.SiblingIndex);
        }

        path.Reverse();
        return (canvas?.Space ?? CanvasSpace.Camera, canvas?.Order ?? 0, path);
    }

    private sealed class DepthComparer : IComparer<(CanvasSpace Space, int Order, List<int> Path)>
    {
        public static readonly DepthComparer Instance = new();

        public int Compare((CanvasSpace Space, int Order, List<int> Path) x, (CanvasSpace Space, int Order, List<int> Path) y)
        {
            var byCanvas = (x.Space, x.Order).CompareTo((y.Space, y.Order));
            if (byCanvas != 0)
            {
                return byCanvas;
            }

            for (var i = 0; i < Math.Min(x.Path.Count, y.Path.Count); i++)
            {
                if (x.Path[i] != y.Path[i])
                {
                    return x.Path[i].CompareTo(y.Path[i]);
                }
            }

            return x.Path.Count.CompareTo(y.Path.Count);
        }
    }
}
