/*
 * Passes a horizontal drag on as a swipe's start, moves and end, leaving drags along the other
 * axis alone.
 */
namespace Pebblix.Screens;

/// <summary>Hands sideways drags over the pages to their controller.</summary>
public sealed class SwipingPagesController(BottomController bottomController) : PointerHandler
{
    protected override bool AcceptsDrag(PointerEvent pointer) => pointer.MainAxis == Axis.Horizontal;

    protected override void OnDragStart(PointerEvent pointer) => bottomController.BeginSwipe();

    /// <summary>
    /// Positive to the left: pressed at 500 and now at 300 gives 200, which uncovers the page on
    /// the right.
    /// </summary>
    protected override void OnDrag(PointerEvent pointer) => bottomController.SwipingPages(pointer.PressPosition.X - pointer.Position.X);

    protected override void OnDragEnd(PointerEvent pointer) => bottomController.CheckAndPlayAnimation();
}
