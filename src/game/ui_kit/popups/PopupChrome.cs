namespace Pebblix.UiKit;

/// <summary>The rim and the title ribbon of a framed popup, for popups that change them as they open.</summary>
public sealed class PopupChrome(Box rim, Box ribbon, Label title) : Component
{
    public Label Title => title;

    public static BoxStyle RimOf(Tone tone) => Surfaces.Raised(tone, radius: 84, lip: 20);

    public void Paint(Tone rimTone, Tone ribbonTone)
    {
        rim.Style = RimOf(rimTone);
        ribbon.Style = Surfaces.Face(ribbonTone, ribbon.Node.Height);
        title.Style = TextStyles.On(ribbonTone, title.Style.Size);
    }
}
