namespace Pebblix.Economy;

/// <summary>The shop's first page: a few offers and the way to the rest.</summary>
public class SmallShopView(ScrollView scrollRect, Node eventOffers, FullShopView m_FullView) : ShopPage(scrollRect, eventOffers)
{
    public void onClickButtonMore()
    {
        m_FullView.show();
        hide();
    }
}
