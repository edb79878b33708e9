namespace Pebblix.Engine;

/// <summary>A component that hears what the pointer does on its node and on the nodes below it.</summary>
/// <remarks>Whoever heard a press, an entry or the start of a drag also hears its end, even if disabled meanwhile.</remarks>
public abstract class PointerHandler : Component
{
    /// <summary>Whether the node's rectangle stops the pointer although none of its graphics does.</summary>
    public bool RaycastTarget { get; set; } = true;

    protected internal virtual void OnPress(PointerEvent pointer)
    {
    }

    /// <summary>The press is over: the pointer went up, or a node above took it for a drag.</summary>
    protected internal virtual void OnRelease(PointerEvent pointer)
    {
    }

    /// <summary>The pointer went down and up on the node, and nothing was dragged in between.</summary>
    protected internal virtual void OnClick(PointerEvent pointer)
    {
    }

    protected internal virtual void OnEnter(PointerEvent pointer)
    {
    }

    protected internal virtual void OnLeave(PointerEvent pointer)
    {
    }

    /// <summary>A drag belongs to the nearest node that accepts it.</summary>
    protected internal virtual bool AcceptsDrag(PointerEvent pointer) => false;

    protected internal virtual void OnDragStart(PointerEvent pointer)
    {
    }

    protected internal virtual void OnDrag(PointerEvent pointer)
    {
    }

    protected internal virtual void OnDragEnd(PointerEvent pointer)
    {
    }

    protected internal virtual void OnWheel(PointerEvent pointer)
    {
    }
}
