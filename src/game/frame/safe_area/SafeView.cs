namespace Pebblix.Frame;

/// <summary>Keeps a panel near the safe area: clear of half the bottom inset, and reaching into part of the top one.</summary>
public sealed class SafeView : Component
{
    private const float FOOTER_SCALE = 0.5f;
    private const float HEADER_SCALE = 0.33f;

    private Rect? m_LastSafeArea;

    protected override void OnFrame()
    {
        var safe = SafeArea.Rect;
        var bottom = safe.Y * FOOTER_SCALE;
        var area = new Rect(safe.X, bottom, safe.Width, safe.Height + bottom * FOOTER_SCALE + (View.Height - safe.Max.Y) * HEADER_SCALE);
        if (area != m_LastSafeArea)
        {
            m_LastSafeArea = area;
            Node.AnchorMin = area.Min / View.Size;
            Node.AnchorMax = area.Max / View.Size;
        }
    }
}
