/*
 * Passes each callback of a pointer handler on to the event that matches it, and does nothing
 * where that event has no listener. Listeners get the caller's own PointerEvent, so setting
 * Handled on it is seen by the caller too. AcceptsDrag raises no event but answers from the
 * listeners and DragAxis.
 */
namespace Pebblix.Engine;

/// <summary>Offers what the pointer does as events. Without listeners it is an invisible shield.</summary>
public sealed class PointerEvents : PointerHandler
{
    public event Action<PointerEvent>? Pressed;

    public event Action<PointerEvent>? Released;

    public event Action<PointerEvent>? Clicked;

    public event Action<PointerEvent>? Entered;

    public event Action<PointerEvent>? Left;

    public event Action<PointerEvent>? DragStarted;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    public event Action<PointerEvent>? Wheeled;

    /// <summary>Takes only the drags that start along this axis, and leaves the others to the nodes above.</summary>
    public Axis? DragAxis { get; set; }

    protected internal override void OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer);

    protected internal override void OnRelease(PointerEvent pointer) => Released?.Invoke(pointer);

    protected internal override void OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    protected internal override void OnEnter(PointerEvent pointer) => Entered?.Invoke(pointer);

    protected internal override void OnLeave(PointerEvent pointer) => Left?.Invoke(pointer);

    /// <summary>
    /// One listener to any of the three drag events is enough, and with none the drag is refused.
    /// With DragAxis set to Vertical, a pointer 5 across and 3 up from its press is refused, while
    /// 3 and 3 is accepted, since MainAxis counts a tie as vertical.
    /// </summary>
    protected internal override bool AcceptsDrag(PointerEvent pointer) =>
        (DragStarted ?? Dragged ?? DragEnded) is not null && (DragAxis is null || DragAxis == pointer.MainAxis);

    protected internal override void OnDragStart(PointerEvent pointer) => DragStarted?.Invoke(pointer);

    protected internal override void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    protected internal override void OnDragEnd(PointerEvent pointer) => DragEnded?.Invoke(pointer);

    protected internal override void OnWheel(PointerEvent pointer) => Wheeled?.Invoke(pointer);
}
