/*
 * Assembles both forms of the shop from the same parts: two scrolling lists, compact and full, of
 * which the full one starts inactive. HomePage and Popup first create the lists with their page
 * components, then fill them with rows, because the rows' buttons call methods of those pages. A
 * press on a pack runs from its card to the page's handler, and from there through ShopPage.Take
 * to the grant. The popup adds counters of its own, which it hands to ShopingPopup.
 */
using Pebblix.Screens;
using Pebblix.UiKit;
using static Pebblix.Economy.IAPGameManager;
using static Pebblix.Screens.GameBooster;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The shop, as the home screen's page and as a popup, and which offers stand on its two pages.</summary>
public static class ShopLayout
{
    private const float RowGap = 36;

    /// <summary>
    /// Coins per pack, in rising order. The position doubles as the picture index in FullRows, so
    /// 150 gets pile 0 and 15000 gets pile 5; another entry needs a picture too.
    /// </summary>
    private static readonly int[] CoinPacks = [150, 750, 1500, 3750, 7500, 15000];

    /// <summary>The home screen brings the backdrop and the top bar.</summary>
    public static ShopView HomePage()
    {
        var room = new Insets(0, 320, 0, 0);
        // The full page comes first because the compact one takes it as an argument, to show it
        // when More Offers is pressed.
        var fullList = List(room, out var fullScroll, out var fullEvents).Add(new FullShopView(fullScroll, fullEvents), out var full);
        var list = List(room, out var scroll, out var events).Add(new SmallShopView(scroll, events, full), out var compact);
        scroll.Content.With(CompactRows(compact));
        fullScroll.Content.With(FullRows(full));
        return Page("ShopView", Text("Shop", TextStyles.Title, 900).At(Anchor.Top, 0, -250))
            .With(list, fullList.Inactive())
            .Add(new ShopView(compact, full))
            .Require<ShopView>();
    }

    public static ShopingPopup Popup()
    {
        // 450 against the home page's 320, because the counters and the booster strip stand above
        // the list here.
        var room = new Insets(0, 450, 0, 0);
        var fullList = List(room, out var fullScroll, out var fullEvents).Add(new FullShopViewPopup(fullScroll, fullEvents), out var full);
        // The entrance is attached to the list and passed to the compact page, which plays it over
        // its active rows on each show.
        var list = List(room, out var scroll, out var events).Add(new AnimationUIListView(), out var entrance);
        list.Add(new SmallShopViewPopup(scroll, events, full, entrance), out var compact);
        scroll.Content.With(CompactRows(compact));
        fullScroll.Content.With(FullRows(full));
        return Popups.FullScreen(Art.BackgroundShop, "Shop", out var frame,
                list,
                fullList.Inactive(),
                LivesLayout.Plain(out var hearts).At(Anchor.TopLeft, 205, -96),
                CoinsUILayout.Plain(out var coins).At(Anchor.TopLeft, 565, -96),
                HeldBoosters(out var counts).At(Anchor.Top, 0, -385).Out(out var boosters))
            .Named("ShopPopup")
            .Add(new ShopingPopup(frame, new ShopingPopup.Purse(coins, hearts, boosters, counts), compact, full))
            .Require<ShopingPopup>();
    }

    private static Node List(Insets room, out ScrollView scroll, out Node eventOffers)
    {
        var list = ScrollList(RowGap, out var rows, out scroll).Named("Offers").Stretched(room);
        // Extra room at the end lets the last row scroll clear of the banner.
        rows.Padded(new Insets(0, 0, 0, UIDeviceController.BannerRoom + RowGap));
        // The caller gives this node to the page, and the row builders put it at the head of the
        // list through EventOffers.
        eventOffers = Column(RowGap).Named("EventOffers");
        return list;
    }

    private static IEnumerable<Node> CompactRows(SmallShopView page)
    {
        var more = Buttons.Orange("More Offers", out var button, 520, 130).Named("MoreOffers").WithIcon(Art.GlyphPlus);
        button.Clicked += page.onClickButtonMore;
        // SmallShopViewPopup slides the first child of every active row, so the More Offers button
        // is wrapped in a Group of its own size: the list places the group and the button is free
        // to move.
        return
        [
            page.EventOffers,
            ShopCardLayout.NewFriend(page.onClickNewFriend),
            Legend(page),
            ShopCardLayout.RemoveAds(page.onClickRemoveAds),
            SkipTicketLayout.ShopCard(),
            Group(more.Width, more.Height, more),
        ];
    }

    private static IEnumerable<Node> FullRows(FullShopView page) =>
    [
        page.EventOffers,
        ShopCardLayout.NewFriend(page.onClickNewFriend),
        ShopCardLayout.RemoveAds(page.onClickRemoveAds),
        Heading("Bundles"),
        ShopCardLayout.Bundle(new(TypeBundle.Master, Config.masterBundle, MasterBundle), page.onClickMasterBundle),
        ShopCardLayout.Bundle(new(TypeBundle.Super, Config.superBundle, SuperBundle, Config.popular), page.onClickSuperBundle),
        ShopCardLayout.Bundle(new(TypeBundle.Mega, Config.megaBundle, MegaBundle), page.onClickMegaBundle),
        ShopCardLayout.Bundle(new(TypeBundle.Giant, Config.giantBundle, GiantBundle), page.onClickGiantBundle),
        Legend(page),
        Heading(Config.coins),
        ShopCardLayout.WatchAds(),
        Grid(3, ShopCardLayout.CoinPackSize, ShopCardLayout.CoinPackGap,
            CoinPacks.Select((coins, size) => ShopCardLayout.CoinPack(coins, size, () => page.onClickGold(coins)))),
        ShopCardLayout.PiggyBank(page.onClickPiggyBank),
        SkipTicketLayout.ShopCard(),
    ];

    /// <summary>
    /// Takes the base type ShopPage, since both lists show this card.
    /// </summary>
    private static Node Legend(ShopPage page) =>
        ShopCardLayout.Bundle(new(TypeBundle.Legend, Config.legendBundle, LegendBundle, Config.bestOffer), page.onClickLegendBundle);

    private static Node Heading(string title) => Ribbon(Tone.Orange, title, out _, 440, 110);

    private static Node HeldBoosters(out Dictionary<BoosterType, Label> counts)
    {
        var strip = Row(36).Named("HeldBoosters").On(Surfaces.Smoke, new Insets(36, 10));
        counts = [];
        foreach (var booster in BoosterOffer.All)
        {
            strip.With(Row(8, Icon(booster.Sprite, 80), Text("0", TextStyles.OnBackdrop, out var count, 100).Named($"Held{booster.Type}")));
            // ShopingPopup.updateUI writes the held amounts into these labels; until then each
            // reads 0.
            counts[booster.Type] = count;
        }

        return strip;
    }
}
