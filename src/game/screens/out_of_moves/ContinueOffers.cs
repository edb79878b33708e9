/*
 * Picks one banner each time the popup opens and slides it in from the right, then slides it out
 * again once its offer is taken. SlideIn must come first, because FillSavings looks at which
 * banner it left active.
 */
using Pebblix.Economy;

namespace Pebblix.Screens;

/// <summary>The offer that slides in under the out-of-moves popup: a piggy bank that can be broken, or else the remove-ads pack.</summary>
public sealed class ContinueOffers(Node _piggyBanner, PiggyBankGauge savings, Node _adsBanner, CoinsUI coins)
{
    private const float ParkedX = View.Width;
    private const float SlideSeconds = 1;

    /// <summary>False when there is nothing to offer.</summary>
    public bool SlideIn()
    {
        // The piggy bank goes first; a player who cannot break it and already has ads removed gets
        // no offer.
        var offer = PiggyBank.CanBreak ? _piggyBanner : SaveGameManager.Ins.checkBuyRemoveAds() ? null : _adsBanner;
        foreach (var banner in (Node[])[_piggyBanner, _adsBanner])
        {
            // Both banners are stopped and parked, so nothing is left over from an earlier
            // opening.
            banner.KillTweens();
            banner.AnchoredPosition = banner.AnchoredPosition with { X = ParkedX };
            banner.SetActive(banner == offer);
        }

        // Emptied here so that FillSavings can run the gauge up once the popup is open.
        savings.Show(0);
        offer?.AnchorMoveXTo(0, SlideSeconds).SetEase(Ease.InOutBack);
        return offer is not null;
    }

    public void FillSavings()
    {
        if (_piggyBanner.ActiveSelf)
        {
            savings.MoveTo(PiggyBank.Coins);
        }
    }

    public void onClickBuyPiggyBank()
    {
        if (PiggyBank.CanBreak)
        {
            PiggyBank.Break(() => SlideOut(_piggyBanner), coins);
            FillSavings();
        }
    }

    public void onClickRemoveAds()
    {
        if (!SaveGameManager.Ins.checkBuyRemoveAds())
        {
            IAPGameManager.instance.onCompleteBuyRemoveAds();
            IAPGameManager.instance.OnCompleteBuyRemoveAds300coin(coins.Icon);
            SlideOut(_adsBanner);
        }
    }

    /// <summary>
    /// Waits a second before leaving, so the banner is gone two seconds after the call.
    /// </summary>
    private static void SlideOut(Node banner) => banner.AnchorMoveXTo(ParkedX, SlideSeconds).SetEase(Ease.InOutBack).SetDelay(1);
}
