namespace Pebblix.Engine;

/// <summary>The pointer and the keys: the host queues what happens, and the game reads what the step made of it.</summary>
/// <remarks>Points are view points (see <see cref="View"/>) unless their name says world.</remarks>
public static class Input
{
    /// <summary>The pointer went down in this frame. <see cref="Released"/> may be true as well.</summary>
    public static bool Pressed => State.Pressed && IsPlaying;

    public static bool Held => State.Held && IsPlaying;

    public static bool Released => State.Released;

    public static Vector2 Position => State.Position;

    public static Vector2 WorldPosition => Camera.ViewToWorld(Position);

    /// <summary>Where the pointer last went down.</summary>
    public static Vector2 PressPosition => State.PressPosition;

    public static Vector2 WorldPressPosition => Camera.ViewToWorld(PressPosition);

    /// <summary>The pointer's way in this frame: from the press, or else from where it was, to <see cref="Position"/>.</summary>
    public static IReadOnlyList<Vector2> Path => State.Path;

    public static bool IsPointerOverUi => HitTest.At(Position) is not null;

    /// <summary>What the latest press landed on; null when it missed the UI.</summary>
    public static Node? PressedNode => State.Pointer.PressedNode;

    /// <summary>The view rectangle of the field being written in, for the system's input method; null when there is none.</summary>
    public static Rect? TextArea => State.Focus is { } focus ? HitTest.ViewRectOf(focus.Node) : null;

    private static InputState State => Stage.Current.Input;

    // While something covers the paused game only widgets get input; code that polls for it sees none.
    private static bool IsPlaying => !Stage.Current.IsPaused;

    /// <summary><see cref="Path"/> in world units, filled in so that a fast stroke jumps over nothing wider than the spacing.</summary>
    public static IEnumerable<Vector2> WorldPath(float spacing)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(spacing);
        var path = Path;
        yield return Camera.ViewToWorld(path[0]);
        for (var i = 1; i < path.Count; i++)
        {
            var (from, to) = (Camera.ViewToWorld(path[i - 1]), Camera.ViewToWorld(path[i]));
            var steps = MathF.Ceiling(Vector2.Distance(from, to) / spacing);
            for (var step = 1; step <= steps; step++)
            {
                yield return Vector2.Lerp(from, to, step / steps);
            }
        }
    }

    /// <summary>The key went down in this frame, and no text field took it.</summary>
    public static bool KeyPressed(Key key) => State.PressedKeys.Contains(key) && IsPlaying;

    public static bool KeyHeld(Key key) => State.HeldKeys.Contains(key) && IsPlaying;

    public static void QueueMove(Vector2 point) => State.Queue(new InputEvent(InputEventKind.Move, point));

    public static void QueuePress(Vector2 point) => State.Queue(new InputEvent(InputEventKind.Press, point));

    public static void QueueRelease(Vector2 point) => State.Queue(new InputEvent(InputEventKind.Release, point));

    /// <summary>Lets go of the pointer without a click, and of all keys: the window has lost them.</summary>
    public static void QueueCancel() => State.Queue(new InputEvent(InputEventKind.Cancel));

    /// <summary>Positive notches scroll towards the top and the right.</summary>
    public static void QueueWheel(Vector2 point, Vector2 notches) => State.Queue(new InputEvent(InputEventKind.Wheel, point, notches));

    /// <summary>To be called again for each repeat of a held key.</summary>
    public static void QueueKeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        State.Queue(new InputEvent(InputEventKind.KeyDown, Key: key, Modifiers: modifiers));

    public static void QueueKeyUp(Key key) => State.Queue(new InputEvent(InputEventKind.KeyUp, Key: key));

    public static void QueueText(string text) => State.Queue(new InputEvent(InputEventKind.Text, Text: text));

    /// <summary>The text that an input method is still putting together; "" when it gives up.</summary>
    public static void QueueComposition(string text) => State.Queue(new InputEvent(InputEventKind.Composition, Text: text));
}
