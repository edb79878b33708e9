namespace Pebblix.Engine;

/// <summary>A layout that places its node's active children. It reads their sizes and never their scales.</summary>
public abstract class GroupLayout : LayoutComponent
{
    internal static readonly List<Node> NoItems = [];

    /// <summary>The room between the node's edges and its children; negative values let them stick out.</summary>
    public Insets Padding { get; set => Set(ref field, value); }

    /// <summary>Where the children gather when there is room to spare, such as <see cref="Anchor.TopLeft"/>.</summary>
    public Vector2 Alignment { get; set => Set(ref field, value); } = Anchor.Center;

    /// <summary>The children that take part, in sibling order.</summary>
    protected internal List<Node> Items { get; } = [];

    /// <summary>The node's rectangle less the padding.</summary>
    protected Rect Room => Node.Rect.Inset(Padding);

    internal static bool TakesPart(Node child) => child.ActiveSelf && child.Get<LayoutItem>() is not { Ignore: true };

    internal List<Node> CollectItems()
    {
        Items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (TakesPart(Node.Children[i]))
            {
                Items.Add(Node.Children[i]);
            }
        }

        return Items;
    }

    /// <summary>The room that the items need, without the padding.</summary>
    protected internal abstract float Measure(Axis axis);

    /// <summary>Sizes and places the items along one axis. The horizontal one comes first.</summary>
    protected internal abstract void Arrange(Axis axis);

    protected internal override void OnChildrenChanged() => Invalidate();

    /// <summary>The left or bottom edge of something of this length, aligned in the room.</summary>
    protected float AlignedStart(Axis axis, float length) =>
        Room.Min.Along(axis) + (Room.Size.Along(axis) - length) * Alignment.Along(axis);

    /// <summary>Puts an item's left or bottom edge at a place in this node's space.</summary>
    protected static void Place(Node item, Axis axis, float start) =>
        item.LocalPosition = item.LocalPosition.With(axis, start - item.Rect.Min.Along(axis));

    protected static void Resize(Node item, Axis axis, float size) => Layout.SetSize(item, axis, size);
}
