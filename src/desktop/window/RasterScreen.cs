using SkiaSharp;

namespace Pebblix.Desktop;

/// <summary>Draws in memory and copies the picture to the window, for machines without OpenGL.</summary>
internal sealed unsafe class RasterScreen(SDL_Window* window) : IScreen
{
    private SKSurface? _surface;
    private SDL_Surface* _pixels;

    public SKCanvas BeginFrame(int width, int height)
    {
        if (_surface is null || _pixels->w != width || _pixels->h != height)
        {
            Dispose();
            var info = new SKImageInfo(width, height);
            var format = info.ColorType == SKColorType.Bgra8888 ? SDL_PIXELFORMAT_BGRA32 : SDL_PIXELFORMAT_RGBA32;
            _pixels = SDL_CreateSurface(width, height, format);
            SDL_SetSurfaceBlendMode(_pixels, SDL_BlendMode.SDL_BLENDMODE_NONE);
            _surface = SKSurface.Create(info, _pixels->pixels, _pixels->pitch);
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        SDL_BlitSurface(_pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_pixels);
    }
}
