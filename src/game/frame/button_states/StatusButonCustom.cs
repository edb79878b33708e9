/*
 * Switches a button between two looks by changing its sprite, its Interactable flag and which list
 * of labels is active. The two lists are shown in turn, and the enabled one is the source of the
 * wording.
 */
namespace Pebblix.Frame;

/// <summary>A button with an enabled and a disabled look, each with its own list of labels.</summary>
public sealed class StatusButonCustom(Button button) : Component
{
    public Button m_Button => button;

    public Image? m_Image { get; init; }

    public Sprite? m_EnableSprite { get; init; }

    public Sprite? m_DisableSprite { get; init; }

    public List<Label> m_ListTextEnable { get; init; } = [];

    public List<Label> m_ListTextDisable { get; init; } = [];

    public void enableButton()
    {
        m_Image?.Sprite = m_EnableSprite;
        m_Button.Interactable = true;
        setStatusTextEnable();
    }

    public void disableButton()
    {
        m_Image?.Sprite = m_DisableSprite;
        m_Button.Interactable = false;
        setStatusTextDisable();
        // Labels pair by position and Zip stops at the shorter list: with three disabled and two
        // enabled labels, the third keeps its own text.
        foreach (var (disabled, enabled) in m_ListTextDisable.Zip(m_ListTextEnable))
        {
            disabled.Text = enabled.Text;
        }
    }

    public void setStatusTextEnable() => ShowLabels(enabled: true);

    public void setStatusTextDisable() => ShowLabels(enabled: false);

    private void ShowLabels(bool enabled)
    {
        // Exactly one list is active after this, and an empty list is simply skipped.
        m_ListTextEnable.ForEach(label => label.Node.SetActive(enabled));
        m_ListTextDisable.ForEach(label => label.Node.SetActive(!enabled));
    }
}
