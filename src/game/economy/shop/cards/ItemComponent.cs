namespace Pebblix.Economy;

/// <summary>A plain row of a shop: a name, a price and a button.</summary>
public sealed class ItemComponent(Label nameText, Label priceText, Button buy) : Component
{
    public void SetUpItemShop(string name, string price, Action buyEvent)
    {
        (nameText.Text, priceText.Text) = (name, price);
        buy.Clicked += buyEvent;
    }
}
