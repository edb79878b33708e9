namespace Pebblix.Economy;

/// <summary>A bundle as its card shows it.</summary>
/// <param name="textFlat">The ribbon's text; empty for no ribbon.</param>
public record DataItemBundle(TypeBundle typeBundle, string textBundle, IAPGameManager.BundleValue Contents, string textFlat = "")
    : DataItemGoldShop(Contents.coins)
{
    public bool isFlat => textFlat.Length > 0;
}
