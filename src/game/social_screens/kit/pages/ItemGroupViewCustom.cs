using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>A tab whose button takes another height while it is chosen.</summary>
public sealed class ItemGroupViewCustom(Node view, Button button, float numberShow, float numberHide) : ItemGroupView(view, button)
{
    public override void Show()
    {
        base.Show();
        Button.Node.Height = numberShow;
    }

    public override void Hide()
    {
        base.Hide();
        Button.Node.Height = numberHide;
    }
}
