namespace Pebblix.Engine;

/// <summary>Sizes its node to the children of the node's layout, or else to its <see cref="ILayoutSize"/>, such as a label.</summary>
public sealed class SizeFitter(bool width = true, bool height = true) : LayoutComponent
{
    public bool FitsWidth { get; set => Set(ref field, value); } = width;

    public bool FitsHeight { get; set => Set(ref field, value); } = height;

    public Vector2 MinSize { get; set => Set(ref field, value); }

    /// <summary>Text wraps at this width.</summary>
    public Vector2 MaxSize { get; set => Set(ref field, value); } = Vector2.PositiveInfinity;

    internal void Fit(Axis axis)
    {
        if ((axis == Axis.Horizontal ? FitsWidth : FitsHeight) && Wanted(axis) is { } wanted)
        {
            Layout.SetSize(Node, axis, Math.Max(MinSize.Along(axis), Math.Min(wanted, MaxSize.Along(axis))));
        }
    }

    private float? Wanted(Axis axis) => Node.Get<GroupLayout>() is { } group
        ? group.Enabled ? group.Measure(axis) + group.Padding.Along(axis) : null
        : Node.Get<ILayoutSize>()?.PreferredSize(axis == Axis.Horizontal ? MaxSize.X : Node.Width).Along(axis);
}
