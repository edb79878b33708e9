/*
 * Adds an icon swap to the base look and keeps isActive current, which lets SetEnabled(false) skip
 * a button that is disabled already.
 */
namespace Pebblix.Frame;

/// <summary>A status button whose icon changes too.</summary>
public sealed class StatusIconButton(Button button, Image iconImage, Sprite enabledIcon, Sprite disabledIcon) : StatusButton(button)
{
    public override void enableButton()
    {
        base.enableButton();
        iconImage.Sprite = enabledIcon;
        isActive = true;
    }

    public override void disableButton()
    {
        base.disableButton();
        iconImage.Sprite = disabledIcon;
        isActive = false;
    }
}
