using System.Globalization;

namespace OrvaneLibs;

/// <summary>Shows the time between drawn frames across the top of the screen. It belongs on a node of its own.</summary>
public sealed class FPSDisplay : Graphic
{
    private const float Smoothing = 0.1f;
    private const int TextHeight = 2 * (int)View.Height / 120;

    private static readonly Color debugColorRed = Color.Hex(0xFD6868);
    private static readonly Color debugColorYellow = Color.Hex(0xFDFF6B);
    private static readonly Color debugColorGreen = Color.Hex(0x39FF70);

    private readonly Label _label = new() { FontSize = TextHeight, Align = TextAlign.Right, ShrinkToFit = false, Ellipsis = false };
    private float deltaTime = Time.UnscaledDelta;
    private long? _lastDrawn;

    public static Color GetFPSColor(float fps) => fps switch
    {
        >= 50 => debugColorGreen,
        <= 35 => debugColorRed,
        _ => debugColorYellow,
    };

    protected override void OnStart() =>
        Scenes.Keep(Node).With(
            Canvas.Create("Frame rate", short.MaxValue, CanvasSpace.Overlay)
                .With(new Node("Label").Sized(View.Width, TextHeight).Docked(Anchor.Top).Add(_label)));

    protected override void OnFrame()
    {
        _label.Text = string.Create(CultureInfo.InvariantCulture, $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)");
        _label.Color = GetFPSColor(1 / deltaTime);
    }

    // Every step is as long as any other, so only drawing can tell how fast the machine is.
    protected override void Draw(Painter painter)
    {
        var clock = Stage.Current.Options.TimeProvider;
        if (_lastDrawn is { } last)
        {
            deltaTime += ((float)clock.GetElapsedTime(last).TotalSeconds - deltaTime) * Smoothing;
        }

        _lastDrawn = clock.GetTimestamp();
    }
}
