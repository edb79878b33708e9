namespace Pebblix.UiKit;

// Controls that are drawn whole.
public static partial class Art
{
    public static Sprite SwitchOff => Get("controls/switch_off");
    public static Sprite SwitchOn => Get("controls/switch_on");
}
