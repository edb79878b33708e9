namespace Pebblix.Economy;

/// <summary>The key on the map, which repeats the hunt's countdown.</summary>
public sealed class KeyObject(Node key, Label m_TextRushTime, Label m_TextHours) : Component
{
    public Node Key => key;

    protected override void OnLateFrame() => m_TextRushTime.Text = m_TextHours.Text;
}
