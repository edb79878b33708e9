/*
 * Scales a separate panel down on press and back to 1 on release, calling the base handlers first
 * so that the ordinary button behaviour remains.
 */
namespace Pebblix.Frame;

/// <summary>A button that shrinks a panel while it is held.</summary>
public sealed class ButtonBubble(Node panel) : Button
{
    private const float HeldScale = 0.95f;

    public Node Panel => panel;

    /// <summary>
    /// Passed to ScaleTo as the duration, so a larger value makes the change slower.
    /// </summary>
    public float SpeedScale { get; set; } = 0.03f;

    protected override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        Panel.ScaleTo(HeldScale, SpeedScale);
    }

    protected override void OnRelease(PointerEvent pointer)
    {
        base.OnRelease(pointer);
        Panel.ScaleTo(1, SpeedScale);
    }
}
