/*
 * Places the shop at home and registers the shop, lives, offer and booster popups. The shop has
 * two views, a home page and a popup, each built on first use because other areas reach into them.
 * AssembleShop ends by subscribing the views to Grants, so that a purchase updates what is shown.
 */
using Pebblix.Economy;
using static Pebblix.Frame.PopupController;
using static Pebblix.Screens.GameUIManager;

namespace Pebblix.Assembling;

// The shop, the offers, the booster shops and the lives popup. Live events put their buttons in each shop page's EventOffers.
internal sealed partial class MainScene
{
    private ShopView ShopPage => field ??= ShopLayout.HomePage();

    private ShopingPopup ShopPopup => field ??= ShopLayout.Popup();

    private void AssembleShop()
    {
        HomeScreen.ShopPage.With(ShopPage.Node);
        AddPopup(PopupName.Shop, ShopPopup.Node);
        AddPopup(PopupName.Lives, LivePopupLayout.Build(Level));
        AddPopup(PopupName.RemoveAds, OfferLayout.RemoveAds());
        AddPopup(PopupName.NewFriends, OfferLayout.NewFriend());
        AddPopup(PopupName.SkipTicket, SkipTicketLayout.Popup());
        // Booster shops belong to the level screen, so they are registered there by PopUpType and
        // not on the popup canvas.
        LevelScreen.RegisterPopup(PopUpType.ShopHammerBooster, BoosterShopLayout.Hammer());
        LevelScreen.RegisterPopup(PopUpType.ShopBroomBooster, BoosterShopLayout.Broom());
        LevelScreen.RegisterPopup(PopUpType.ShopShuffleBooster, BoosterShopLayout.Shuffle());
        LevelScreen.RegisterPopup(PopUpType.ShopFanBooster, BoosterShopLayout.Fan());

        Grants.CoinsChanged += ShopPopup.updateUI;
        Grants.BoostersChanged += ShopPopup.updateUI;
        // Handlers run in the order they are added: the shop views, the home screen, then the room
        // for the banner.
        Grants.AdsRemoved += HideTakenOffers;
        Grants.AdsRemoved += HomeUI.checkNoAdsAndUpdateUI;
        Grants.AdsRemoved += BannerRoom.RefreshUIAfterRemoveAds;
        Grants.NewFriendOfferTaken += HideTakenOffers;
        Grants.NewFriendOfferTaken += HomeUI.checkNoNewFriendOfferAndUpdateUI;
    }

    /// <summary>
    /// Serves both the remove-ads and the new-friend events, and refreshes both shop views each
    /// time.
    /// </summary>
    private void HideTakenOffers()
    {
        ShopPage.updateUIView();
        ShopPopup.checkAndUpdateUI();
    }
}
