namespace Pebblix.Economy;

/// <summary>The card of the remove-ads pack.</summary>
public sealed class UIItemRemoveAds(Button get, Label total) : UIItemGoldShop(get, total)
{
    protected override void Show(DataItemGoldShop item) => Total.Text = $"+{item.total}";
}
