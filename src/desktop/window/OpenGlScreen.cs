using SkiaSharp;

namespace Pebblix.Desktop;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
internal sealed unsafe class OpenGlScreen(SDL_Window* window, SDL_GLContextState* context, GRContext gpu) : IScreen
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint Renderer = 0x1F01;
    private const string ForceVariable = "PEBBLIX_OPENGL";

    private static readonly string[] s_softwareRenderers = ["llvmpipe", "softpipe", "swrast", "Software Rasterizer", "SwiftShader"];

    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>
    /// Whether the machine may draw OpenGL in hardware. Where it can only emulate it in software, drawing in memory is both faster
    /// and some 100 MB smaller, so the emulation is not even loaded. PEBBLIX_OPENGL=always tries OpenGL all the same.
    /// </summary>
    public static bool WorthTrying()
    {
        if (Environment.GetEnvironmentVariable(ForceVariable) == "always")
        {
            return true;
        }

        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } software && software != "0")
        {
            return false;
        }

        // On Linux a graphics card shows itself as a render node, or as the one driver's own device that makes none.
        return !OperatingSystem.IsLinux()
            || (Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri", "renderD*").Any())
            || File.Exists("/dev/nvidiactl");
    }

    public static OpenGlScreen? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        if (IsEmulated() && Environment.GetEnvironmentVariable(ForceVariable) != "always")
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        // GLX answers for any name at all, and Skia would then call EGL functions that are not there.
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } gpu)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new OpenGlScreen(window, context, gpu);
    }

    public SKCanvas BeginFrame(int width, int height)
    {
        if (_surface is null || _target?.Width != width || _target.Height != height)
        {
            ReleaseSurface();
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseSurface();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>The renderer's name gives away a driver that draws on the processor.</summary>
    private static bool IsEmulated()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var name = getString is null ? null : getString(Renderer);
        if (name is null)
        {
            return false;
        }

        var renderer = new string((sbyte*)name);
        return s_softwareRenderers.Any(software => renderer.Contains(software, StringComparison.OrdinalIgnoreCase));
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
