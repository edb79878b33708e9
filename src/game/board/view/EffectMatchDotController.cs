namespace Pebblix.Board;

/// <summary>Colours the board's rim as a chain grows: along the bottom, up the sides, and all round for a loop or a rocket.</summary>
/// <param name="filled">The window through which the coloured rim shows.</param>
public sealed class EffectMatchDotController(Node filled, Graphic rim, Graphic m_BG) : Component
{
    private const int DotsAlongBottom = 3;
    private const int DotsUpSides = 6;
    private const float FillSeconds = 0.2f;
    private const float BackdropAlpha = 0.12f;

    public void initEffect()
    {
        filled.KillTweens();
        filled.Size = WindowFor(0);
        rim.Node.Size = Node.Size;
        m_BG.Node.SetActive(false);
    }

    public void setColor(Color color)
    {
        rim.Color = color;
        m_BG.Color = color.WithAlpha(BackdropAlpha);
    }

    public void drawLine(int countDot, bool isBomb)
    {
        const int Full = DotsAlongBottom + DotsUpSides;
        if (!isBomb)
        {
            Log.Info($"countDot{countDot}");
        }

        var shown = isBomb ? Full : Math.Min(countDot, Full);
        filled.KillTweens();
        filled.SizeDeltaTo(WindowFor(shown), FillSeconds);
        m_BG.Node.SetActive(shown == Full);
    }

    protected override void OnEnable() => initEffect();

    private Vector2 WindowFor(int dots) => new(
        Node.Width * Math.Min(1, (float)dots / DotsAlongBottom),
        float.Lerp(BoardLayout.CornerRadius, Node.Height, Math.Max(0, (float)(dots - DotsAlongBottom) / DotsUpSides)));
}
