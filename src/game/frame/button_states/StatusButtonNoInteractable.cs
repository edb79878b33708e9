namespace Pebblix.Frame;

/// <summary>A status button that still takes taps while it looks disabled; the listener reads <c>isActive</c>.</summary>
public sealed class StatusButtonNoInteractable(Button button) : StatusButton(button)
{
    public override void enableButton()
    {
        base.enableButton();
        isActive = true;
    }

    public override void disableButton()
    {
        base.disableButton();
        m_Button.Interactable = true;
        isActive = false;
    }
}
