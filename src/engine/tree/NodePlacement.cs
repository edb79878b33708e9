namespace Pebblix.Engine;

/// <summary>Chainable ways to name, size and place a node while a layout is being built.</summary>
public static class NodePlacement
{
    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    public static Node Sized(this Node node, float width, float height)
    {
        node.Size = new Vector2(width, height);
        return node;
    }

    /// <summary>Puts the node's pivot at an offset from its anchor, which is the parent's centre unless changed.</summary>
    public static Node At(this Node node, float x, float y)
    {
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Puts the node's centre at an offset from a point of its parent, such as <see cref="Anchor.Top"/>.</summary>
    public static Node At(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.AnchorMin = anchor;
        node.AnchorMax = anchor;
        return node.At(x, y);
    }

    /// <summary>Lays the node's own corner or edge against the same one of its parent, then offsets it.</summary>
    public static Node Docked(this Node node, Vector2 anchor, float x = 0, float y = 0) => node.Pivoted(anchor).At(anchor, x, y);

    public static Node Pivoted(this Node node, Vector2 pivot)
    {
        node.Pivot = pivot;
        return node;
    }

    /// <summary>Makes the node fill its parent, less a margin.</summary>
    public static Node Stretched(this Node node, Insets margin = default)
    {
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        node.SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
        return node;
    }

    public static Node Scaled(this Node node, float scale)
    {
        node.SetScale(scale);
        return node;
    }

    public static Node Rotated(this Node node, float degrees)
    {
        node.Rotation = degrees;
        return node;
    }

    public static Node Inactive(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Hands the node out of the middle of a layout.</summary>
    public static Node Out(this Node node, out Node same) => same = node;
}
