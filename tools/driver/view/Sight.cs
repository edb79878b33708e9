namespace Pebblix.Driver;

/// <summary>What a player could see right now.</summary>
internal static class Sight
{
    /// <summary>In tree order, every node that shows something or takes the pointer inside the view, itself or through a child.</summary>
    public static List<Sighting> All()
    {
        var seen = new List<Sighting>();
        foreach (var node in Stage.Current.Root.Children)
        {
            Visit(node, View.Bounds, seen);
        }

        return seen;
    }

    /// <summary>
    /// The visible nodes of that name; failing that, with a component of that type; failing that, showing that text. The
    /// topmost comes first, so that of two popups' crosses the one on top is meant.
    /// </summary>
    public static List<Sighting> Find(string what)
    {
        var seen = All();
        Predicate<Sighting>[] ways = [one => one.Node.Name == what, one => one.HasType(what), one => one.Text == what];
        var found = ways.Select(seen.FindAll).FirstOrDefault(found => found.Count > 0) ?? [];
        return [.. found.Index().OrderByDescending(one => DepthOf(one.Item.Node)).ThenByDescending(one => one.Index).Select(one => one.Item)];
    }

    /// <summary>Where a node is drawn, as the pointer takes it: by its canvas, and in the tree's order within one.</summary>
    private static (CanvasSpace Space, int Order) DepthOf(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { Enabled: true } canvas)
            {
                return (canvas.Space, canvas.Order);
            }
        }

        return (CanvasSpace.Camera, int.MinValue);
    }

    /// <summary>The first text shown on a node or below it.</summary>
    public static string? TextWithin(Node node, List<Sighting> seen) =>
        seen.Find(one => one.Text is not null && one.Node.IsWithin(node))?.Text;

    private static void Visit(Node node, Rect clip, List<Sighting> seen)
    {
        if (!node.ActiveSelf || node.Scale.X * node.Scale.Y == 0
            || node.Get<CanvasGroup>() is { Enabled: true, Alpha: <= 0 } || node.Get<Canvas>() is { Enabled: false })
        {
            return;
        }

        var whole = HitTest.ViewRectOf(node);
        var area = Rect.FromMinMax(Vector2.Max(whole.Min, clip.Min), Vector2.Min(whole.Max, clip.Max));
        var inView = area is { Width: > 0, Height: > 0 } || clip.Contains(whole.Center);
        var masks = node.Get<Mask>() is { Enabled: true };
        var index = seen.Count;
        if (inView || !masks)
        {
            foreach (var child in node.Children)
            {
                Visit(child, masks ? area : clip, seen);
            }
        }

        if (seen.Count > index || (inView && node.Components.Any(Shows)))
        {
            seen.Insert(index, new Sighting(node, inView ? area : whole));
        }
    }

    private static bool Shows(Component component) =>
        component is Graphic { Enabled: true, Alpha: > 0 } or PointerHandler { Enabled: true };
}
