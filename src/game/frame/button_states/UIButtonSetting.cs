namespace Pebblix.Frame;

/// <summary>An on/off switch of the settings, shown by one of two sprites.</summary>
public sealed class UIButtonSetting(Image? imgMain = null, Sprite? spriteOn = null, Sprite? spriteOff = null) : Component
{
    public bool isOn { get; private set; } = true;

    /// <summary>Setting it leaves the image as it is.</summary>
    public bool On
    {
        get => isOn;
        set => isOn = value;
    }

    public void setOn(bool on)
    {
        isOn = on;
        initToggle();
    }

    public void initToggle() => imgMain?.Sprite = isOn ? spriteOn : spriteOff;

    public void switchToggle() => setOn(!isOn);
}
