/*
 * Turns SDL events into calls on the engine's Input queue, changing positions from window units,
 * with the origin at the top left and y down, to view units, with the origin at the centre and y
 * up. FollowTextInput goes the other way: it reads the text area that the engine asks for and
 * tells SDL where it lies in the window. Both use the same scale, so a change to one conversion
 * needs the inverse change in the other.
 */
namespace Pebblix.Desktop;

/// <summary>Passes the window's mouse, keys and text on to the engine.</summary>
internal sealed unsafe class WindowInput(GameWindow window)
{
    /// <summary>
    /// Handle drops the presses and releases of a key that is missing here. Typed characters do not
    /// depend on this table, as they come in text events.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
    };

    /// <summary>
    /// The area at the last FollowTextInput call, or null if no field was being written in then.
    /// </summary>
    private Rect? _textArea;

    /// <summary>
    /// The smaller ratio, so that the whole view fits: a 1200 by 800 window over a 12 by 10 view
    /// gives min(100, 80) = 80.
    /// </summary>
    private float WindowUnitsPerViewUnit => Math.Min(window.Size.X / View.Width, window.Size.Y / View.Height);

    public void Handle(SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.QueueMove(ToView(input.motion.x, input.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.QueuePress(ToView(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.QueueRelease(ToView(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Only the pointer's place is converted; the scroll amount keeps SDL's units.
                Input.QueueWheel(ToView(input.wheel.mouse_x, input.wheel.mouse_y), new Vector2(input.wheel.x, input.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Keys.TryGetValue(input.key.key, out var down):
                Input.QueueKeyDown(down, ModifiersOf(input.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when Keys.TryGetValue(input.key.key, out var up):
                Input.QueueKeyUp(up);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.QueueText(input.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.QueueComposition(input.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Switches the system's input method on while a field is written in, with its candidates beside the field.</summary>
    public void FollowTextInput()
    {
        var area = Input.TextArea;
        if (area is { } field && area != _textArea)
        {
            var scale = WindowUnitsPerViewUnit;
            // Y points up in the view, so Max.Y is the field's top edge, and negating it gives the
            // top left corner that SDL expects.
            var (corner, size) = (window.Size / 2 + new Vector2(field.X, -field.Max.Y) * scale, field.Size * scale);
            var place = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
            SDL_SetTextInputArea(window.Handle, &place, 0);
        }

        if (area.HasValue != _textArea.HasValue)
        {
            _ = area.HasValue ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }

        // Stored last, as both tests above compare with the previous area.
        _textArea = area;
    }

    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // Command on a Mac is reported as Control, so the engine tests one modifier for shortcuts
        // on every system.
        var shortcutKey = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & shortcutKey) != 0 ? KeyModifiers.Control : KeyModifiers.None);
    }

    /// <summary>
    /// With a scale of 80 in a 1200 by 800 window, (600, 0) becomes (0, 400) / 80 = (0, 5), the
    /// middle of the top edge.
    /// </summary>
    private Vector2 ToView(float x, float y) => new Vector2(x - window.Size.X / 2, window.Size.Y / 2 - y) / WindowUnitsPerViewUnit;
}
