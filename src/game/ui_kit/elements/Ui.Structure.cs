namespace Pebblix.UiKit;

/// <summary>The words that layouts are written in; import it with <c>using static</c>. Lengths are canvas units.</summary>
public static partial class Ui
{
    /// <summary>An invisible box whose children are placed by hand.</summary>
    public static Node Group(float width, float height, params IEnumerable<Node> children) =>
        new Node("Group").Sized(width, height).With(children);

    /// <summary>An invisible box that fills its parent.</summary>
    public static Node Page(string name, params IEnumerable<Node> children) => new Node(name).Stretched().With(children);

    /// <summary>Children from top to bottom, centred. It is as large as they need unless it is <see cref="Fixed"/>.</summary>
    public static Node Column(float gap, params IEnumerable<Node> children) =>
        Fitted("Column", new StackLayout(Axis.Vertical, gap), children);

    /// <summary>Children from left to right, centred. It is as large as they need unless it is <see cref="Fixed"/>.</summary>
    public static Node Row(float gap, params IEnumerable<Node> children) => Fitted("Row", new StackLayout(Axis.Horizontal, gap), children);

    public static Node Grid(int columns, Vector2 cell, float gap, params IEnumerable<Node> children) =>
        Fitted("Grid", new GridLayout(cell, new Vector2(gap), columns) { AlignsLastRow = true }, children);

    /// <summary>Extra room between two children of a row or a column.</summary>
    public static Node Space(float length) => new Node("Space").Sized(length, length);

    /// <summary>Gives a row, column, grid or text a size of its own; a side of 0 still follows the content.</summary>
    public static Node Fixed(this Node node, float width, float height = 0)
    {
        var fitter = node.Require<SizeFitter>();
        fitter.FitsWidth = width == 0;
        fitter.FitsHeight = height == 0;
        return node.Sized(width, height);
    }

    public static Node Padded(this Node node, Insets padding)
    {
        node.Require<GroupLayout>().Padding = padding;
        return node;
    }

    /// <summary>Gathers the children of a row, column or grid at a side, such as <see cref="Anchor.Left"/>.</summary>
    public static Node Aligned(this Node node, Vector2 anchor)
    {
        node.Require<GroupLayout>().Alignment = anchor;
        return node;
    }

    /// <summary>Takes the length that the other children of a <see cref="Fixed"/> row or column leave.</summary>
    public static Node Flexible(this Node node, float share = 1) => node.Add(new LayoutItem { Flexible = share });

    /// <summary>Stays where it is put although its parent is a row or a column.</summary>
    public static Node Floating(this Node node) => node.Add(new LayoutItem { Ignore = true });

    private static Node Fitted(string name, GroupLayout layout, IEnumerable<Node> children) =>
        new Node(name).Add(layout).Add(new SizeFitter()).With(children);
}
