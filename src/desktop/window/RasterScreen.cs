using SkiaSharp;

namespace Pebblix.Desktop;

/// <summary>Draws in memory and puts the picture in the window, for machines without OpenGL.</summary>
/// <remarks>
/// Where the window's own pixels are laid out as the canvas's, it draws straight into them: copying a whole window's pixels
/// each frame costs a good part of a millisecond, and more on a busy machine, on every frame of the window alone.
/// </remarks>
internal sealed unsafe class RasterScreen(SDL_Window* window) : IScreen
{
    private SKSurface? _surface;
    private SDL_Surface* _pixels;
    private bool _ownsPixels;
    private (IntPtr Pixels, int Width, int Height) _drawnInto;

    public SKCanvas BeginFrame(int width, int height)
    {
        // The window's surface is made anew when the window changes size, so it is asked for on every frame.
        var shown = SDL_GetWindowSurface(window);
        var direct = shown is not null && shown->w == width && shown->h == height && !SDL_MUSTLOCK(shown)
            && ColorTypeOf(shown->format) is not null;
        var into = direct ? ((IntPtr)shown->pixels, width, height) : (IntPtr.Zero, width, height);
        if (_surface is null || into != _drawnInto)
        {
            Dispose();
            if (direct)
            {
                var info = new SKImageInfo(width, height, ColorTypeOf(shown->format)!.Value);
                _surface = SKSurface.Create(info, shown->pixels, shown->pitch);
            }
            else
            {
                var info = new SKImageInfo(width, height);
                var format = info.ColorType == SKColorType.Bgra8888 ? SDL_PIXELFORMAT_BGRA32 : SDL_PIXELFORMAT_RGBA32;
                _pixels = SDL_CreateSurface(width, height, format);
                _ownsPixels = true;
                SDL_SetSurfaceBlendMode(_pixels, SDL_BlendMode.SDL_BLENDMODE_NONE);
                _surface = SKSurface.Create(info, _pixels->pixels, _pixels->pitch);
            }

            _drawnInto = into;
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        if (_ownsPixels)
        {
            SDL_BlitSurface(_pixels, null, SDL_GetWindowSurface(window), null);
        }

        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _surface = null;
        if (_ownsPixels)
        {
            SDL_DestroySurface(_pixels);
        }

        _pixels = null;
        (_ownsPixels, _drawnInto) = (false, default);
    }

    // A window shows no alpha, so a format that leaves its byte unused takes a canvas with one: the canvas fills it and it is
    // ignored. Drawing starts by covering the whole window with an opaque colour, so nothing shows through.
    private static SKColorType? ColorTypeOf(SDL_PixelFormat format) =>
        format == SDL_PIXELFORMAT_BGRA32 || format == SDL_PIXELFORMAT_BGRX32 ? SKColorType.Bgra8888
        : format == SDL_PIXELFORMAT_RGBA32 || format == SDL_PIXELFORMAT_RGBX32 ? SKColorType.Rgba8888
        : null;
}
