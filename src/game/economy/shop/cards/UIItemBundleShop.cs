using Pebblix.UiKit;

namespace Pebblix.Economy;

/// <summary>A card that offers coins, boosters and perhaps hours of unlimited lives.</summary>
public class UIItemBundleShop(UIItemBundleShop.Parts parts) : UIItemGoldShop(parts.Get, parts.Coins)
{
    protected virtual Sprite PictureOf(DataItemBundle bundle) => Art.Bundle((int)bundle.typeBundle);

    protected override void Show(DataItemGoldShop item)
    {
        base.Show(item);
        if (item is not DataItemBundle { Contents: var contents } bundle)
        {
            return;
        }

        parts.Title.Text = bundle.textBundle;
        parts.Picture.Sprite = PictureOf(bundle);
        ShopCardLayout.ShowCounts(parts.Boosters, contents);
        parts.Time.Text = RewardText.Time(contents.hearts);
        parts.Time.Node.Parent?.SetActive(contents.hearts > 0);
        parts.Ribbon.Text = bundle.textFlat;
        parts.Ribbon.Node.Parent?.SetActive(bundle.isFlat);
    }

    /// <summary>The card's objects. The time and the ribbon are hidden together with their parents.</summary>
    public sealed record Parts(Button Get, Label Title, Image Picture, Label Coins, Label[] Boosters, Label Time, Label Ribbon);
}
