/*
 * Turns presses on the full page's cards into grants. Each press handler gives its grant to Take
 * in ShopPage, which drops it while AnimationController is playing; initAnimation instead selects
 * the home style of coin animation.
 */
namespace Pebblix.Economy;

/// <summary>The shop's page with every offer.</summary>
public class FullShopView(ScrollView scrollRect, Node eventOffers) : ShopPage(scrollRect, eventOffers)
{
    public void initAnimation() => Grants.setAnimationBuyCoins(IAPGameManager.TypeAnimation.home);

    public void onClickGold(int coin) => Take(() => Grants.onCompleteBuyCoins(coin));

    public void onClickMasterBundle() => Take(Grants.onCompleteBuyMasterBundle);

    public void onClickSuperBundle() => Take(Grants.onCompleteBuySuperBundle);

    public void onClickMegaBundle() => Take(Grants.onCompleteBuyMegaBundle);

    public void onClickGiantBundle() => Take(Grants.onCompleteBuyGiantBundle);

    /// <summary>Breaks the piggy bank, if it holds enough.</summary>
    public void onClickPiggyBank() => Take(() =>
    {
        // Tested at the press too, because the card updates its lock only in OnFrame.
        if (PiggyBank.CanBreak)
        {
            PiggyBank.Break();
        }
    });
}
