/*
 * Three lists carry the state between calls: the handlers under the pointer, those that heard the
 * press and those that own a drag. Move, Press and Wheel first run Hover, which hit-tests the
 * current position and sends leaves and enters; Press and Wheel then climb the fresh chain until a
 * node handles the event. Move turns a held press into a drag once it has gone far enough, and
 * Release ends what Press and StartDrag began.
 */
namespace Pebblix.Engine;

/// <summary>Turns the pointer's moves, presses and releases into calls on the handlers that they concern.</summary>
internal sealed class PointerRouter
{
    /// <summary>How far, in canvas units, a press may wander before it can become a drag.</summary>
    private const float DragThreshold = 20;

    // Each list runs from the deepest node upwards.
    private List<PointerHandler> _hovered = [];
    /// <summary>
    /// Those still owed an OnRelease; StartDrag takes out the ones it has told already.
    /// </summary>
    private List<PointerHandler> _pressed = [];
    private List<PointerHandler> _dragged = [];
    private Vector2 _position;
    private Vector2 _pressPosition;
    private bool _held;

    public Node? PressedNode { get; private set; }

    private bool HasWandered => Vector2.Distance(_position, _pressPosition) > DragThreshold;

    public void Move(Vector2 point)
    {
        var delta = point - _position;
        _position = point;
        Hover();
        if (_held && _dragged.Count == 0 && HasWandered)
        {
            StartDrag();
            // The first drag event covers the whole way from the press: down at x 0, then moves to
            // 15 and 25, gives 25 and not 10.
            delta = _position - _pressPosition;
        }

        Tell(_dragged, EventOn(PressedNode, delta), static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void Press(Vector2 point)
    {
        _position = _pressPosition = point;
        _held = true;
        PressedNode = Hover();
        _pressed = Bubble(_hovered, EventOn(PressedNode), static (handler, pointer) => handler.OnPress(pointer));
    }

    public void Release(bool mayClick)
    {
        // Emptied before any handler runs, so a handler that calls back into the router finds
        // nothing to end twice.
        var (pressed, dragged) = (_pressed, _dragged);
        (_pressed, _dragged, _held) = ([], [], false);
        // Chosen before OnRelease and OnDragEnd run, as these may move or hide nodes. A drag rules
        // out a click.
        var clicked = mayClick && dragged.Count == 0 ? pressed.FindAll(IsStillPointedAt) : [];
        Tell(pressed, EventOn(PressedNode), static (handler, pointer) => handler.OnRelease(pointer));
        Tell(dragged, EventOn(PressedNode), static (handler, pointer) => handler.OnDragEnd(pointer));
        Bubble(clicked, EventOn(PressedNode), static (handler, pointer) => handler.OnClick(pointer));
    }

    public void Wheel(Vector2 notches)
    {
        var turn = new PointerEvent { Target = Hover(), Position = _position, Notches = notches };
        Bubble(_hovered, turn, static (handler, pointer) => handler.OnWheel(pointer));
    }

    private static List<PointerHandler> HandlersFrom(Node? target)
    {
        var handlers = new List<PointerHandler>();
        for (var node = target; node is not null; node = node.Parent)
        {
            handlers.AddRange(node.Components.OfType<PointerHandler>().Where(handler => handler.IsActiveAndEnabled));
        }

        return handlers;
    }

    private static void Tell(IEnumerable<PointerHandler> handlers, PointerEvent pointer, Action<PointerHandler, PointerEvent> call)
    {
        // The filter is lazy, so a handler destroyed by an earlier one in the same pass is
        // skipped, while a disabled one is still told.
        foreach (var handler in handlers.Where(handler => !handler.IsDestroyed))
        {
            Faults.Guard(() => call(handler, pointer));
        }
    }

    /// <summary>Calls node after node until one has handled the event, and answers the handlers that heard it.</summary>
    private static List<PointerHandler> Bubble(List<PointerHandler> chain, PointerEvent pointer, Action<PointerHandler, PointerEvent> call)
    {
        var heard = new List<PointerHandler>();
        // Handled is read only between nodes, so handlers that share a node all hear an event that
        // one of them handles.
        foreach (var sameNode in chain.GroupBy(handler => handler.Node).TakeWhile(_ => !pointer.Handled))
        {
            var handlers = sameNode.Where(handler => handler.IsActiveAndEnabled).ToList();
            heard.AddRange(handlers);
            Tell(handlers, pointer, call);
        }

        return heard;
    }

    private PointerEvent EventOn(Node? target, Vector2 delta = default) =>
        new() { Target = target, Position = _position, PressPosition = _pressPosition, Delta = delta };

    // A button that shrinks or sinks when pressed may have slipped from under a pointer that never moved.
    private bool IsStillPointedAt(PointerHandler handler) =>
        HitTest.At(_position)?.IsWithin(handler.Node) == true || (!HasWandered && HitTest.Reaches(handler.Node));

    private Node? Hover()
    {
        var target = HitTest.At(_position);
        var before = _hovered;
        _hovered = HandlersFrom(target);
        // Only the difference between the chains is told: from one child to its sibling, the
        // shared parent hears nothing. A handler disabled since the last look has dropped out of
        // the new chain and hears its leave here.
        Tell(before.Except(_hovered), EventOn(target), static (handler, pointer) => handler.OnLeave(pointer));
        Tell(_hovered.Except(before), EventOn(target), static (handler, pointer) => handler.OnEnter(pointer));
        return target;
    }

    private void StartDrag()
    {
        var start = EventOn(PressedNode);
        var willing = HandlersFrom(PressedNode).FindAll(handler => handler.AcceptsDrag(start));
        // Without a taker _dragged stays empty, so the next Move asks again.
        if (willing is not [{ Node: var owner }, ..])
        {
            return;
        }

        _dragged = willing.FindAll(handler => handler.Node == owner);
        // When a list takes the drag from a button inside it, the button hears its release now and
        // Release will not repeat it.
        var robbed = _pressed.FindAll(handler => !owner.IsWithin(handler.Node));
        _pressed.RemoveAll(robbed.Contains);
        Tell(robbed, start, static (handler, pointer) => handler.OnRelease(pointer));
        Tell(_dragged, start, static (handler, pointer) => handler.OnDragStart(pointer));
    }
}
