namespace Pebblix.Engine;

/// <summary>Says how the layout of the parent treats this node.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>The node takes no room and stays where it is put.</summary>
    public bool Ignore
    {
        get;
        set
        {
            field = value;
            InvalidateParent();
        }
    }

    /// <summary>Above 0, the node's length in a stack is this share of what the fixed children leave.</summary>
    public float Flexible
    {
        get;
        set
        {
            field = value;
            InvalidateParent();
        }
    }

    protected override void OnCreate() => InvalidateParent();

    private void InvalidateParent()
    {
        if (IsAttached)
        {
            Node.Parent?.Get<GroupLayout>()?.Invalidate();
        }
    }
}
