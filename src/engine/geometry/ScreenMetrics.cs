namespace Pebblix.Engine;

/// <summary>The size of a screen in pixels, and its dots to the inch.</summary>
public readonly record struct ScreenMetrics(int Width, int Height, float Dpi)
{
    /// <summary>The screen that the game sees: the view, as dense as a phone's, whatever window shows it.</summary>
    public static ScreenMetrics OfView { get; } = new((int)View.Width, (int)View.Height, Dpi: 420);
}
