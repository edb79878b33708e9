namespace Pebblix.Engine;

/// <summary>Lines the children up from left to right or from top to bottom. They keep their own sizes unless told otherwise.</summary>
public sealed class StackLayout(Axis direction, float gap = 0) : GroupLayout
{
    public Axis Direction { get; } = direction;

    public float Gap { get; set => Set(ref field, value); } = gap;

    /// <summary>Makes every child of a column as wide as the room, and every child of a row as high.</summary>
    public bool Stretch { get; set => Set(ref field, value); }

    /// <summary>Starts with the last child.</summary>
    public bool Reverse { get; set => Set(ref field, value); }

    protected internal override float Measure(Axis axis)
    {
        float sum = 0, largest = 0;
        foreach (var item in Items)
        {
            // A child that takes its size from this node has no say in it.
            var followsNode = item.AnchorMin.Along(axis) != item.AnchorMax.Along(axis) || (axis == Direction && WeightOf(item) > 0);
            var size = followsNode ? 0 : item.Size.Along(axis);
            sum += size;
            largest = Math.Max(largest, size);
        }

        return axis == Direction ? sum + Gap * Math.Max(0, Items.Count - 1) : largest;
    }

    protected internal override void Arrange(Axis axis)
    {
        if (axis == Direction)
        {
            ShareSpareRoom();
            LineUp();
            return;
        }

        foreach (var item in Items)
        {
            if (Stretch)
            {
                Resize(item, axis, Room.Size.Along(axis));
            }

            Place(item, axis, AlignedStart(axis, item.Size.Along(axis)));
        }
    }

    private static float WeightOf(Node item) => item.Get<LayoutItem>()?.Flexible ?? 0;

    private void ShareSpareRoom()
    {
        var weights = 0f;
        foreach (var item in Items)
        {
            weights += WeightOf(item);
        }

        var spare = Math.Max(0, Room.Size.Along(Direction) - Measure(Direction));
        foreach (var item in Items)
        {
            if (WeightOf(item) is > 0 and var weight)
            {
                Resize(item, Direction, spare * weight / weights);
            }
        }
    }

    private void LineUp()
    {
        var length = -Gap;
        foreach (var item in Items)
        {
            length += item.Size.Along(Direction) + Gap;
        }

        // Places grow upwards, so a column is filled from its last child.
        var fromLast = Reverse != (Direction == Axis.Vertical);
        var start = AlignedStart(Direction, length);
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[fromLast ? Items.Count - 1 - i : i];
            Place(item, Direction, start);
            start += item.Size.Along(Direction) + Gap;
        }
    }
}
