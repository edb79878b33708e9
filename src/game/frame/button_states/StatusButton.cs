namespace Pebblix.Frame;

/// <summary>A button with an enabled and a disabled look. One that changes its own look when locked needs no sprites.</summary>
public class StatusButton(Button button) : Component
{
    public Button m_Button => button;

    public Image? m_Image { get; init; }

    public Sprite? m_EnableSprite { get; init; }

    public Sprite? m_DisableSprite { get; init; }

    public Label? m_TextEnable { get; init; }

    public Label? m_TextDisable { get; init; }

    public Action? handleEnableButton { get; set; }

    public Action? handleDisableButton { get; set; }

    /// <summary>Kept up only by the derived buttons.</summary>
    public bool isActive { get; protected set; } = true;

    public virtual void enableButton()
    {
        handleEnableButton?.Invoke();
        Show(enabled: true);
    }

    public virtual void disableButton()
    {
        handleDisableButton?.Invoke();
        Show(enabled: false);
        if (m_TextEnable is not null)
        {
            m_TextDisable?.Text = m_TextEnable.Text;
        }
    }

    /// <summary>Cheap enough for every frame: a button that is disabled already is not repainted.</summary>
    public void SetEnabled(bool enabled)
    {
        if (enabled)
        {
            enableButton();
        }
        else if (isActive)
        {
            disableButton();
        }
    }

    private void Show(bool enabled)
    {
        m_Image?.Sprite = enabled ? m_EnableSprite : m_DisableSprite;
        m_Button.Interactable = enabled;
        if (m_TextEnable is not null)
        {
            m_TextEnable.Node.SetActive(enabled);
            m_TextDisable?.Node.SetActive(!enabled);
        }
    }
}
