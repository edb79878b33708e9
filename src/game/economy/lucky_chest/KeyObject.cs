namespace Pebblix.Economy;

/// <summary>The key on the map, which repeats the hunt's countdown.</summary>
public sealed class KeyObject(Node key, Node m_TextPanel, Label m_TextRushTime, Label m_TextHours) : Component
{
    public void updateUI()
    {
        m_TextPanel.ScaleTo(1, 0.2f);
        key.Rotation = 0;
    }

    protected override void OnLateFrame() => m_TextRushTime.Text = m_TextHours.Text;
}
