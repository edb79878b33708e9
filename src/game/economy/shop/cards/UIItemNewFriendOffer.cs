using Pebblix.UiKit;

namespace Pebblix.Economy;

/// <summary>The card of the one-time offer for new players.</summary>
public sealed class UIItemNewFriendOffer(UIItemBundleShop.Parts parts) : UIItemBundleShop(parts)
{
    protected override Sprite PictureOf(DataItemBundle bundle) => Art.BeginnerOfferHero;
}
