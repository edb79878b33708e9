/*
 * Clipboard, link and haptic requests are acted on at once, while Alert only queues its texts.
 * ShowAlerts later empties that queue in the order of asking, with one modal box at a time over
 * the given window.
 */
using System.Text;

namespace Pebblix.Desktop;

/// <summary>The system's clipboard, browser, rumble and alerts.</summary>
internal sealed unsafe class DesktopDeviceHost : IDeviceHost
{
    private readonly Queue<(string Title, string Message, string Button)> _alerts = [];

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
        {
            Log.Warning($"Could not open a link: {SDL_GetError()}");
        }
    }

    public void Haptic(HapticKind kind) => Rumble.Play(kind);

    public void Alert(string title, string message, string button) => _alerts.Enqueue((title, message, button));

    /// <summary>Blocks until the player has answered every alert asked for, so it belongs between frames.</summary>
    public void ShowAlerts(GameWindow window)
    {
        while (_alerts.TryDequeue(out var alert))
        {
            // SDL gets raw pointers into these arrays, so they stay pinned until the box has
            // closed.
            fixed (byte* title = Utf8(alert.Title), message = Utf8(alert.Message), label = Utf8(alert.Button))
            {
                var button = new SDL_MessageBoxButtonData
                {
                    flags = (SDL_MessageBoxButtonFlags)(SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT | SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT),
                    text = label,
                };
                var box = new SDL_MessageBoxData
                {
                    flags = (SDL_MessageBoxFlags)SDL_MESSAGEBOX_INFORMATION,
                    window = window.Handle,
                    title = title,
                    message = message,
                    numbuttons = 1,
                    buttons = &button,
                };
                // The null stands where SDL would write the pressed button's id; with one button,
                // which Return and Escape also press, there is nothing to tell apart.
                SDL_ShowMessageBox(&box, null);
            }
        }
    }

    /// <summary>
    /// C text ends at a zero byte, which GetBytes does not add by itself: "OK" becomes 3 bytes.
    /// </summary>
    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + '\0');
}
