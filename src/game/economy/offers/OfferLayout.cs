/*
 * Builds the two offer popups from shared pieces and wires each button to its popup. A tap passes
 * through AnimationController.LaunchFrom to the popup's handler, which closes the popup and takes
 * the offer through OneTimeOffers, where a pack already owned grants nothing. Amounts are written
 * once, while the tree is built.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The popups of the two one-time offers: a large picture, what the pack holds, and its button.</summary>
public static class OfferLayout
{
    public static Node RemoveAds()
    {
        var node = Popups.Framed("Remove Ads", out var frame,
                Hero(Art.RemoveAdsHero),
                Paragraph("No more banners or ad breaks. Videos for rewards stay.", TextStyles.Body, Popups.ContentWidth),
                Contents(Coins($"+{IAPGameManager.RemoveAdsCoins}")),
                Buttons.Green(ShopCardLayout.Get, out var get).Named("TakeRemoveAds"))
            .Named("RemoveAdsPopup")
            .Add(new RemoveAdsPopup(frame), out var popup);
        // Wired after Add, because the handler belongs to the popup that Add hands out.
        get.Clicked += () => AnimationController.LaunchFrom(get.Node, popup.onClickRemoveAds, cover: false);
        return node;
    }

    public static Node NewFriend()
    {
        var pack = IAPGameManager.NewFriendOffer;
        var node = Popups.Framed(Config.newFriend, out var frame,
                Hero(Art.BeginnerOfferHero),
                Contents(Coins($"{pack.coins}"), ShopCardLayout.Boosters(out var counts)),
                Buttons.Green(ShopCardLayout.Get, out var get).Named("TakeNewFriend"))
            .Named("NewFriendPopup")
            .Add(new NewFriendOfferPopup(frame), out var popup);
        // Fills the labels that Boosters handed out, from the same pack that gave the coin amount,
        // so the two rows describe one offer.
        ShopCardLayout.ShowCounts(counts, pack);
        get.Clicked += () => AnimationController.LaunchFrom(get.Node, popup.onClickNewFriend, cover: false);
        return node;
    }

    private static Node Hero(Sprite sprite) => Picture(sprite, 640, 480);

    private static Node Coins(string amount) => Row(16, Icon(Art.CoinPile(1), 130), Text(amount, TextStyles.Big));

    /// <summary>
    /// Fixed to the popup's content width, so the well is equally wide whether it holds one row or
    /// two.
    /// </summary>
    private static Node Contents(params IEnumerable<Node> rows) =>
        Column(8, rows).Fixed(Popups.ContentWidth).On(Surfaces.Well, new Insets(0, 20));
}
