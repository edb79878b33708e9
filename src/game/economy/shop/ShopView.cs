/*
 * Starts the home shop on its compact list with the full one hidden, and passes refreshes on to
 * both pages.
 */
using Pebblix.Screens;

namespace Pebblix.Economy;

/// <summary>The shop as a page of the home screen.</summary>
public sealed class ShopView(SmallShopView m_SmallView, FullShopView m_FullView) : CustomViewUI
{
    public IReadOnlyList<ShopPage> Pages => [m_SmallView, m_FullView];

    public void initShopView()
    {
        // Coin purchases use the home animation here; the popup's compact page selects its own
        // when shown.
        m_FullView.initAnimation();
        m_SmallView.show();
        m_FullView.hide();
    }

    public void updateUIView()
    {
        m_SmallView.checkAndUpdateUI();
        m_FullView.checkAndUpdateUI();
    }

    public void addCoin(int number) => IAPGameManager.instance.updateAllUICoin(number);

    protected override void OnStart() => initShopView();
}
