namespace Pebblix.Economy;

/// <summary>A card that offers coins, and the base of the shop's other cards.</summary>
public class UIItemGoldShop(Button get, Label total) : UIListViewItem
{
    protected Label Total => total;

    public override void updateUI(object? data)
    {
        if (data is DataItemGoldShop item)
        {
            Show(item);
        }
    }

    protected virtual void Show(DataItemGoldShop item) => total.Text = $"{item.total}";

    protected override void OnCreate() => get.Clicked += onClick;
}
