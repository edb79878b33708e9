using Pebblix.UiKit;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>A mail's row with the picture of its gift.</summary>
public sealed class UIItemMail(Label title, Label detail, Image _icon) : ItemMail(title, detail)
{
    public Node Icon => _icon.Node;

    public override void updateUI(object? data)
    {
        base.updateUI(data);
        _icon.Sprite = Data?.MailMessageAdvance.Gift?.nameGift == GiftMail.Coin ? Art.Coin : Art.Heart;
    }
}
