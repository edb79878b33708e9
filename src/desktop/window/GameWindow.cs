using Pebblix.UiKit;
using SkiaSharp;
using Svg.Skia;

namespace Pebblix.Desktop;

/// <summary>The native portrait window.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Pebblix";

    private const int PreferredHeight = 960;
    private const int SmallestHeight = 320;
    private const int TitleBarAllowance = 64;
    private const int IconSize = 256;

    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly IScreen _screen;

    private GameWindow(SDL_Window* handle, IScreen screen)
    {
        Handle = handle;
        _screen = screen;
        SDL_SetWindowMinimumSize(handle, WidthFor(SmallestHeight), SmallestHeight);
    }

    public SDL_Window* Handle { get; }

    /// <summary>In the units of pointer events, which on a dense display are not pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Connects to the display, if there is one. It comes first, as nothing else is worth starting without it.</summary>
    public static bool TryFindDisplay(out string failure)
    {
        SDL_SetAppMetadata(Title, Device.AppVersion, "pebblix");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (OperatingSystem.IsLinux() && IsUnset("WAYLAND_DISPLAY") && IsUnset("XDG_RUNTIME_DIR"))
        {
            // Wayland cannot be there, and its library would complain on standard error when asked.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        failure = "no display was found";

        // With no display SDL falls back to a driver that draws to nowhere.
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy");
    }

    /// <summary>Null when no window can be made on the display found. The window stays hidden until <see cref="Show"/>.</summary>
    public static GameWindow? TryOpen(out string failure)
    {
        failure = "";
        var height = FirstHeight();
        OpenGlScreen.RequestFormat();
        var handle = OpenGlScreen.WorthTrying()
            ? SDL_CreateWindow(Title, WidthFor(height), height, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL)
            : null;
        if (handle is not null)
        {
            if (OpenGlScreen.TryCreate(handle) is { } screen)
            {
                return new GameWindow(handle, screen);
            }

            SDL_DestroyWindow(handle);
        }

        // Otherwise SDL would put the window's pixels on screen through OpenGL, and so load it after all.
        SDL_SetHint("SDL_FRAMEBUFFER_ACCELERATION", "0");
        handle = SDL_CreateWindow(Title, WidthFor(height), height, Style);

        // Asking for the surface may make SDL build the window anew, which had better happen before it is shown.
        if (handle is null || SDL_GetWindowSurface(handle) is null)
        {
            failure = SDL_GetError() ?? "";
            return null;
        }

        return new GameWindow(handle, new RasterScreen(handle));
    }

    /// <summary>Null when the icon cannot be read. Safe on any thread, so that it need not delay the first frame.</summary>
    public static SKBitmap? DrawIcon()
    {
        var path = Content.PathOf(Art.AppIcon.Path + ".svg");
        using var svg = new SKSvg();
        if (svg.Load(path) is not { } picture)
        {
            return null;
        }

        using var drawn = new SKBitmap(IconSize, IconSize);
        using var canvas = new SKCanvas(drawn);
        canvas.Clear();
        canvas.Scale(IconSize / picture.CullRect.Width);
        canvas.DrawPicture(picture);
        var icon = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var pixels = drawn.PeekPixels();
        pixels.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes);
        return icon;
    }

    public void SetIcon(SKBitmap icon)
    {
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_BGRA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
        icon.Dispose();
    }

    public void Show() => SDL_ShowWindow(Handle);

    public void ComeForward()
    {
        if (SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
        {
            SDL_RestoreWindow(Handle);
        }

        SDL_RaiseWindow(Handle);
    }

    public void Draw()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        if (width > 0 && height > 0)
        {
            Renderer.Draw(_screen.BeginFrame(width, height), width, height);
            _screen.Present();
        }
    }

    public void Dispose()
    {
        _screen.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    private static int WidthFor(int height) => (int)(height * View.Width / View.Height);

    private static int FirstHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        var height = PreferredHeight * scale;
        SDL_Rect room;
        return (int)(SDL_GetDisplayUsableBounds(display, &room) ? Math.Min(height, room.h - TitleBarAllowance * scale) : height);
    }
}
