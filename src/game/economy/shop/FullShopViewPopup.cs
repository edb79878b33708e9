namespace Pebblix.Economy;

/// <summary>The full page of the shop popup.</summary>
public sealed class FullShopViewPopup(ScrollView scrollRect, Node eventOffers) : FullShopView(scrollRect, eventOffers)
{
    public void SetDefaultAnimationCoins() => initAnimation();
}
