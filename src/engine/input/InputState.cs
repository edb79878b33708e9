/*
 * Collects the host's reports in a queue and turns them into one frame's state when Advance runs.
 * Advance clears what holds for a single frame, then hands each report to Apply, which updates the
 * path, the buttons and the keys, and passes pointer reports on to the router. Held, HeldKeys and
 * Focus last from frame to frame.
 */
namespace Pebblix.Engine;

/// <summary>A stage's queue of input, and what the present frame has made of it.</summary>
internal sealed class InputState
{
    private readonly Queue<InputEvent> _queue = new();

    public PointerRouter Pointer { get; } = new();

    public bool Pressed { get; private set; }

    public bool Held { get; private set; }

    public bool Released { get; private set; }

    /// <summary>
    /// Needs a path that is never empty, so it starts with one point and RestartPath adds one right
    /// after clearing.
    /// </summary>
    public Vector2 Position => Path[^1];

    public Vector2 PressPosition { get; private set; }

    public List<Vector2> Path { get; } = [Vector2.Zero];

    public HashSet<Key> PressedKeys { get; } = [];

    public HashSet<Key> HeldKeys { get; } = [];

    public IKeyboardTarget? Focus { get; private set; }

    public void Queue(InputEvent input) => _queue.Enqueue(input);

    public void SetFocus(IKeyboardTarget? target)
    {
        var previous = Focus;
        // Set before the old target is told, so that its handler already sees the new focus.
        Focus = target;
        if (previous is not null && previous != target)
        {
            Faults.Guard(previous, static lost => lost.OnFocusLost());
        }
    }

    public void Advance()
    {
        Pressed = Released = false;
        PressedKeys.Clear();
        RestartPath(Position);

        // What the pointer does after a release waits for the next step: a frame tells of one stroke at most.
        while (_queue.TryPeek(out var next) && !(Released && next.IsFromPointer))
        {
            // Taken off before it is applied, so a failing report is not met again. Reports keep
            // their order: after press, release, move and key down, the key waits behind the move
            // for the next step.
            Apply(_queue.Dequeue());
        }
    }

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.Move:
                MoveTo(input.Point);
                break;
            case InputEventKind.Press when !Held:
                Press(input.Point);
                break;
            case InputEventKind.Release when Held:
                // Moves first, so that the path and the router reach the point of release before
                // the press ends.
                MoveTo(input.Point);
                Release(mayClick: true);
                break;
            case InputEventKind.Cancel:
                HeldKeys.Clear();
                Release(mayClick: false);
                break;
            case InputEventKind.Wheel:
                MoveTo(input.Point);
                Pointer.Wheel(input.Notches);
                break;
            // Stands before the plain key case, so keys typed into a focused target never enter
            // PressedKeys or HeldKeys. Without a focus, text and compositions are dropped.
            case InputEventKind.KeyDown or InputEventKind.Text or InputEventKind.Composition when Focus is { } focus:
                Faults.Guard((focus, input), static call => Type(call.focus, call.input));
                break;
            // Add returns false for a key already held, so repeats do not count as new presses.
            case InputEventKind.KeyDown when HeldKeys.Add(input.Key):
                PressedKeys.Add(input.Key);
                break;
            case InputEventKind.KeyUp:
                HeldKeys.Remove(input.Key);
                break;
        }
    }

    private static void Type(IKeyboardTarget target, InputEvent input)
    {
        if (input.Kind == InputEventKind.KeyDown)
        {
            target.OnKey(input.Key, input.Modifiers);
        }
        else if (input.Kind == InputEventKind.Text)
        {
            target.OnText(input.Text);
        }
        else
        {
            target.OnComposition(input.Text);
        }
    }

    private void MoveTo(Vector2 point)
    {
        if (point != Position)
        {
            Path.Add(point);
            Pointer.Move(point);
        }
    }

    private void Press(Vector2 point)
    {
        // Drops the moves made before the press in this frame, so the path begins where the stroke
        // does.
        RestartPath(point);
        PressPosition = point;
        Pressed = Held = true;
        if (Focus is { } focus && HitTest.At(point)?.IsWithin(focus.Node) != true)
        {
            SetFocus(null);
        }

        Pointer.Press(point);
    }

    private void Release(bool mayClick)
    {
        // A cancel can come with no press under way, and must then not report a release.
        if (Held)
        {
            (Held, Released) = (false, true);
            Pointer.Release(mayClick);
        }
    }

    private void RestartPath(Vector2 point)
    {
        Path.Clear();
        Path.Add(point);
    }
}
