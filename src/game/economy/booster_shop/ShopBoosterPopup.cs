/*
 * Runs an in-level shop popup that sells one booster in packs. OnStart turns the offer's packs
 * into cards, and each card calls back into onClickAds or onClickBuy, depending on whether its
 * pack is free. Both paths end in Deliver, which starts the booster animation; the callback of
 * that animation grants the boosters, charges or reports, and refreshes the screens. The shared
 * Till is raised before Deliver and lowered in that callback, so presses made in between are
 * ignored in every shop that uses it.
 */
using EventTracking;
using Pebblix.Services;
using static Pebblix.Screens.GameBooster;

namespace Pebblix.Economy;

/// <summary>Sells packs of one booster during a level. A pack is charged, granted and reported when it lands in the bar.</summary>
public abstract class ShopBoosterPopup(ShopBoosterPopup.Parts parts, BoosterOffer offer) : GamePopup(parts.Frame)
{
    private const float CoinBarExit = 2;
    private const float m_MoveSpeed = 0.4f;
    private const float CoinBarDelay = 0.05f;
    private const float TicketEffectSeconds = 1;

    // The four shops share one purse, so a pack that is not charged yet holds them all.
    private static readonly StageLocal<Till> Shared = new();

    public UIListView BoosterPanel => parts.Packs;

    public BoosterType BoosterType => offer.Type;

    private static SaveGameManager.UserData Player => SaveGameManager.Ins._userData;

    private Node CoinBar => parts.Coins.Node;

    public void refreshCoins() => parts.Coins.UpdateCoin();

    public void showPopupShop() => parts.Coins.ShowPopupShop();

    public void close()
    {
        closeAnimation();
        Close();
    }

    public void onClickBuy(UIItemBooster card)
    {
        if (Shared.Value.IsBusy || card.Data?.DataItemBoosterShop is not { } pack)
        {
            return;
        }

        // A balance equal to the price is enough: with a price of 100, 100 coins buy the pack and
        // 99 open the coin shop.
        if (Player.GetCoin() < pack.coins)
        {
            LogicTrackingManager.trackOut_Of_Coin();
            showPopupShop();
            return;
        }

        // The coins leave the purse only when the pack lands, so until then a second press would
        // pass the balance check with the same coins. The till closes that gap.
        Shared.Value.IsBusy = true;
        Deliver(pack, () =>
        {
            Player.AddCoin(-pack.coins, offer.Reports.SpendItem);
            BoosterTrackingHelper.TrackBuy(offer.Reports.Item, pack.amount, pack.coins, Player.currentLevel);
        });
    }

    public void onClickAds(UIItemBooster card)
    {
        if (Shared.Value.IsBusy || !card.CanWatch || card.Data?.DataItemBoosterShop is not { } pack)
        {
            return;
        }

        card.OnClickWatchAds();
        // Read before the request and kept for Paid, which runs later and needs to know how this
        // view was paid for.
        var withTicket = SkipTicketComp.checkSkipAds();
        LogicAdsManager.showAdsToGetBooster(Paid, $"Watch Ad to get a {offer.Type}", (int)offer.Reports.TicketSink);

        void Paid()
        {
            // Raised here and not at the press, so a video that never pays leaves the shops
            // usable.
            Shared.Value.IsBusy = true;
            if (withTicket)
            {
                // The till is already held during this wait, so no other pack can be started
                // before the delivery begins.
                Settlement.After(TicketEffectSeconds, () => Deliver(pack, Report));
            }
            else
            {
                Deliver(pack, Report);
            }
        }

        void Report() =>
            BoosterTrackingHelper.TrackClaim(ItemIDSource.GameplayRvBooster, offer.Reports.Item, pack.amount, Player.currentLevel);
    }

    protected override void OnCreate()
    {
        closeButton?.Clicked += close;
        PopupUIManager.InstanceOrNull?.m_ShopBoosterPopups.Add(this);
    }

    /// <summary>
    /// The exit started by closeAnimation may still be moving the bar when the popup is shown
    /// again; stopping it keeps it from pulling the bar away.
    /// </summary>
    protected override void OnEnable() => CoinBar.KillTweens();

    protected override void OnStart()
    {
        base.OnStart();
        // Read once, so the list of packs and the daily limit of its cards rest on the same
        // number.
        var videosPerDay = FirebaseRemoteConfigMgr.boosterWithVideo;
        foreach (var pack in offer.Packs(videosPerDay))
        {
            Action<UIItemBooster> press = pack.isFree ? onClickAds : onClickBuy;
            BoosterPanel.addItem(new UIItemBooster.UIItemBoosterData(pack, offer.Videos(videosPerDay), press));
        }

        setupAnimation();
    }

    private void Deliver(DataItemBoosterShop pack, Action chargeAndReport)
    {
        AddBoosterAnimation.instance.Play(offer.Type, pack.amount, () =>
        {
            // Lowered first, so a later step that throws cannot leave the shops locked.
            Shared.Value.IsBusy = false;
            Player.IncreaseBooster(offer.Type, pack.amount);
            chargeAndReport();
            IAPGameManager.instance.updateAllUIBoosters();
            IAPGameManager.instance.updateAllUICoin();
            SoundMusicManager.playVibrateLow();
        });
        // The popup closes without waiting for the landing. It may be hidden already, for instance
        // when the player closed it during the ticket's wait, and is then left alone.
        if (Node.ActiveSelf)
        {
            close();
        }
    }

    private void setupAnimation()
    {
        CoinBar.SetActive(false);
        Tween.Delay(CoinBarDelay, () =>
        {
            parts.CoinBarEntrance.saveVector();
            CoinBar.SetActive(true);
            parts.CoinBarEntrance.action();
        });
    }

    private void closeAnimation()
    {
        // The entrance is stopped first, or two movements would compete for the bar. The exit then
        // starts from wherever the bar stands.
        parts.CoinBarEntrance.KillTweens();
        CoinBar.MoveYTo(CoinBar.Position.Y + CoinBarExit, m_MoveSpeed);
    }

    /// <summary>The popup's objects.</summary>
    public sealed record Parts(PopupFrame Frame, UIListView Packs, CoinsUI Coins, AnimationUIController CoinBarEntrance);

    /// <summary>Whether a pack is between its press and its landing.</summary>
    private sealed class Till
    {
        public bool IsBusy;
    }
}
