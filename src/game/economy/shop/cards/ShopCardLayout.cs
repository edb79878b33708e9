/*
 * Builds the cards that ShopLayout stacks in its lists. A builder lays out the nodes, catches the
 * button and labels through out variables, and gives them to a component; Bound then sets the
 * press handler, fills in the data and attaches the component. BundleCard serves the bundles and
 * the new-friend offer, Strip the lower rows, and CoinPack draws its own panel. WatchAds goes
 * around Bound, since UIItemWatchAds handles its own button and payment.
 */
using Pebblix.Services;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The cards of the shop. No pack has a price: its button says "Get".</summary>
public static class ShopCardLayout
{
    public const float Width = 980;
    public const float CoinPackGap = 22;
    public const string Get = "Get";

    private const float Margin = 20;
    private const float StripHeight = 220;

    /// <summary>
    /// Three packs and the two gaps between them fill a row: (980 - 2 * 22) / 3 = 312 wide.
    /// </summary>
    public static readonly Vector2 CoinPackSize = new((Width - 2 * CoinPackGap) / 3, 400);

    /// <summary>
    /// Indexed by the number of TypeBundle, so the order must follow the enum and a new bundle
    /// needs a tone: Master is 0 and green, Legend is 4 and purple.
    /// </summary>
    private static readonly Tone[] BundleTones = [Tone.Green, Tone.Blue, Tone.Orange, Tone.Red, Tone.Purple];

    public static Node Bundle(DataItemBundle bundle, Action take)
    {
        // The enum name also names the nodes: Mega gives MegaBundleCard and GetMegaBundle.
        var card = BundleCard($"{bundle.typeBundle}Bundle", BundleTones[(int)bundle.typeBundle], out var parts);
        return Bound(card, new UIItemBundleShop(parts), bundle, take);
    }

    /// <summary>
    /// The data carries TypeBundle.Master, but UIItemNewFriendOffer overrides PictureOf, so the
    /// picture does not follow that type.
    /// </summary>
    public static Node NewFriend(Action take) =>
        Bound(BundleCard("NewFriend", Tone.Green, out var parts), new UIItemNewFriendOffer(parts), new DataItemNewFriendOffer(), take);

    public static Node RemoveAds(Action take)
    {
        var card = Strip("RemoveAds", Art.NoAds, Tone.Red, "Remove Ads", CoinAmount(out var total), GetButton("RemoveAds", out var get));
        return Bound(card, new UIItemRemoveAds(get, total), new DataItemRemoveAds(), take);
    }

    public static Node PiggyBank(Action take)
    {
        var detail = Column(0, CoinAmount(out var total), Text("", TextStyles.Hint, out var hint, 390, TextAlign.Left))
            .Aligned(Anchor.Left);
        var card = Strip("PiggyBank", Art.Piggy, Tone.Blue, "Piggy Bank", detail, GetButton("PiggyBank", out var get));
        // No data is passed, because UIItemPiggyShop reads the balance from PiggyBank in OnFrame
        // and rewrites its texts when that or the minimum changes.
        return Bound(card, new UIItemPiggyShop(get, total, hint), null, take);
    }

    public static Node WatchAds()
    {
        var video = VideoAllowanceLayout.Button("WatchForCoins", 290, out var button, out var allowance);
        video.Add(new StatusButton(button), out var status).WithSkipTicket();
        var card = Strip("WatchAds", Art.CoinPile(0), Tone.Green, "Free Coins", CoinAmount(out var total), video);
        // Written once here, since the amount is a constant and UIItemWatchAds is given no label
        // for it.
        total.Text = $"+{UIItemWatchAds.Coins}";
        return card.Add(new UIItemWatchAds(status, allowance));
    }

    /// <param name="size">Which pile it shows, from 0.</param>
    public static Node CoinPack(int coins, int size, Action take)
    {
        var card = Panel(Surfaces.Card, CoinPackSize.X, CoinPackSize.Y).Named($"Coins{coins}Card").With(
            Showcase(Art.CoinPile(size), Tone.Blue, CoinPackSize.X - 2 * Margin, 230, out _, out var total).Docked(Anchor.Top, 0, -Margin),
            GetButton($"Coins{coins}", out var get, CoinPackSize.X - 2 * Margin).Docked(Anchor.Bottom, 0, 34));
        return Bound(card, new UIItemGoldShop(get, total), new DataItemGoldShop(coins), take);
    }

    /// <summary>A row of the list. The list places the outer node, so that the face is free to slide.</summary>
    public static Node Card(string name, float height, params IEnumerable<Node> content) =>
        Group(Width, height, Panel(Surfaces.Card, Width, height).With(content)).Named($"{name}Card");

    public static Node GetButton(string name, out Button button, float width = 290) =>
        Buttons.Green(Get, out button, width, 100).Named($"Get{name}");

    /// <summary>A picture on a patch of colour with its amount across the foot.</summary>
    public static Node Showcase(Sprite? sprite, Tone tone, float width, float height, out Image picture, out Label amount) =>
        Panel(Surfaces.Patch(tone), width, height).With(
            Icon(Art.Glow, height).Tinted(Color.White.WithAlpha(0.8f)),
            Picture(sprite, width - 24, height - 36, out picture).At(0, 12),
            Text("", TextStyles.Outlined(Palette.Ink, 62), out amount, width).Docked(Anchor.Bottom, 0, 2));

    /// <summary>The four boosters side by side, each over its count.</summary>
    public static Node Boosters(out Label[] counts)
    {
        // A lambda cannot capture an out parameter, so a local refers to the same array. Its
        // entries are filled as the Select is enumerated.
        var labels = counts = new Label[BoosterOffer.All.Count];
        return Row(14, BoosterOffer.All.Select((booster, i) =>
            Column(4, Icon(booster.Sprite, 128), Text("", TextStyles.Body, out labels[i], 128))));
    }

    public static void ShowCounts(Label[] counts, IAPGameManager.BundleValue pack)
    {
        // Pairs by position: the pack's fields must stand in the order of BoosterOffer.All, or
        // counts land under the wrong icon. Zip stops at the shorter side.
        foreach (var (label, count) in counts.Zip([pack.hammer, pack.broom, pack.shuffle, pack.fan]))
        {
            label.Text = $"x{count}";
        }
    }

    private static Node BundleCard(string name, Tone tone, out UIItemBundleShop.Parts parts)
    {
        // The picture starts as null and the texts empty; UIItemBundleShop.Show fills them through
        // the parts. It hides the time and the ribbon by their parents, so each of those labels
        // must keep a parent that holds nothing else of the card.
        var card = Card(name, 410,
            Showcase(null, tone, 350, 236, out var picture, out var coins).Docked(Anchor.TopLeft, Margin, -Margin),
            Boosters(out var counts).At(Anchor.TopRight, -308, -142),
            Panel(Surfaces.Well, Width - 2 * Margin, 116).Docked(Anchor.Bottom, 0, 28).With(
                Text("", TextStyles.Ink(48), out var title, 430, TextAlign.Left).Docked(Anchor.Left, 36),
                Row(4, Icon(Art.HeartInfinite, 92), Text("", TextStyles.Body, out var time)).Docked(Anchor.Right, -330),
                GetButton(name, out var get).Docked(Anchor.Right, -20, 2)),
            Badge(Tone.Red, "", out var ribbon, 60).Docked(Anchor.TopLeft, -14, 16));
        parts = new UIItemBundleShop.Parts(get, title, picture, coins, counts, time, ribbon);
        return card;
    }

    private static Node Strip(string name, Sprite sprite, Tone tone, string title, Node detail, Node button) =>
        Card(name, StripHeight,
            Panel(Surfaces.Patch(tone), 210, 168).Docked(Anchor.TopLeft, Margin, -Margin).With(Picture(sprite, 190, 150)),
            Column(0, Text(title, TextStyles.Ink(52)), detail).Aligned(Anchor.Left).Docked(Anchor.Left, 256, 6),
            button.Docked(Anchor.Right, -2 * Margin, 6));

    private static Node CoinAmount(out Label total) => Row(10, Icon(Art.Coin, 64), Text("", TextStyles.Body, out total));

    private static Node Bound(Node card, UIListViewItem item, DataItemGoldShop? data, Action take)
    {
        // The grant goes through LaunchFrom together with the card, so that its coins rise from
        // the card that was pressed.
        item.OnClick = _ => AnimationController.LaunchFrom(card, take);
        item.updateUI(data);
        return card.Add(item);
    }
}
