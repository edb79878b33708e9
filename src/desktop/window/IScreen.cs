using SkiaSharp;

namespace Pebblix.Desktop;

/// <summary>The way that drawing reaches the window.</summary>
internal interface IScreen : IDisposable
{
    SKCanvas BeginFrame(int width, int height);

    void Present();
}
