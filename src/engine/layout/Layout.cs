namespace Pebblix.Engine;

/// <summary>Runs layouts. The step does so by itself for whatever has changed.</summary>
public static class Layout
{
    /// <summary>Lays out a whole subtree at once, also one that is detached or inactive.</summary>
    public static void Force(Node node)
    {
        Resolve(node);
        ForceBelow(node);
    }

    /// <summary>Says that the size that a node's content would like has changed.</summary>
    public static void Invalidate(Node node) => node.Get<SizeFitter>()?.Invalidate();

    /// <summary>Brings a node's layout up to date, at no cost if it is on the stage and nothing has changed.</summary>
    internal static void Settle(Node node)
    {
        if (node.ActiveInTree)
        {
            Stage.Current.Layouts.Run();
        }
        else
        {
            Force(node);
        }
    }

    /// <summary>The highest node whose layout depends on this one's.</summary>
    internal static Node TopOf(Node node) => IsArranged(node) && node.Parent is { } parent ? TopOf(parent) : node;

    /// <summary>Lays out a node and the unbroken chain of layouts below it. Widths come first: wrapped heights depend on them.</summary>
    internal static void Resolve(Node node)
    {
        Fit(node, Axis.Horizontal);
        Arrange(node, Axis.Horizontal);
        Fit(node, Axis.Vertical);
        Arrange(node, Axis.Vertical);
        MarkResolved(node);
    }

    internal static GroupLayout? GroupOf(Node node) => node.Get<GroupLayout>() is { Enabled: true } group ? group : null;

    internal static void SetSize(Node node, Axis axis, float size)
    {
        if (axis == Axis.Horizontal)
        {
            node.Width = size;
        }
        else
        {
            node.Height = size;
        }
    }

    private static bool IsArranged(Node node) => node.Parent is { } parent && GroupOf(parent) is not null && GroupLayout.TakesPart(node);

    private static void ForceBelow(Node node)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (IsArranged(node.Children[i]))
            {
                ForceBelow(node.Children[i]);
            }
            else
            {
                Force(node.Children[i]);
            }
        }
    }

    private static void Fit(Node node, Axis axis)
    {
        foreach (var item in GroupOf(node)?.CollectItems() ?? GroupLayout.NoItems)
        {
            Fit(item, axis);
        }

        if (node.Get<SizeFitter>() is { Enabled: true } fitter)
        {
            fitter.Fit(axis);
        }
    }

    private static void Arrange(Node node, Axis axis)
    {
        if (GroupOf(node) is { } group)
        {
            group.Arrange(axis);
            foreach (var item in group.Items)
            {
                Arrange(item, axis);
            }
        }
    }

    private static void MarkResolved(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is LayoutComponent { Enabled: true } layout)
            {
                layout.IsStale = false;
            }
        }

        foreach (var item in GroupOf(node)?.Items ?? GroupLayout.NoItems)
        {
            MarkResolved(item);
        }
    }
}
