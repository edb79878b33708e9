/*
 * Builds the four booster shop popups through one shared method; they differ only in the offer and
 * in the popup class that runs them. Build lays out the frame, the coin counter and an empty list
 * of packs, then hands these to the popup as its Parts. The list makes its rows from the Pack
 * template, and each row's UIItemBooster receives the controls it has to fill.
 */
using Pebblix.Screens;
using Pebblix.Services;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The four booster shops: the booster in its rays, what it does, and a row for each pack.</summary>
public static class BoosterShopLayout
{
    public static Node Hammer() => Build(BoosterOffer.Hammer, parts => new ShopHammerBooster(parts));

    public static Node Broom() => Build(BoosterOffer.Broom, parts => new ShopBroomBooster(parts));

    public static Node Shuffle() => Build(BoosterOffer.Shuffle, parts => new ShopShuffleBooster(parts));

    public static Node Fan() => Build(BoosterOffer.Fan, parts => new ShopFanBooster(parts));

    /// <summary>
    /// The popup is created by a delegate because its Parts exist only once the frame, list, coins
    /// and entrance have been built, so that Add has to stay last.
    /// </summary>
    private static Node Build(BoosterOffer offer, Func<ShopBoosterPopup.Parts, ShopBoosterPopup> create) =>
        Popups.Framed($"{offer.Type}", out var frame,
                Group(Popups.ContentWidth, 220, Rays(330).Tinted(Tone.Gold.Body), Icon(offer.Sprite, 220)),
                Paragraph(offer.Description, TextStyles.Body, Popups.ContentWidth),
                Column(18).Named("Packs").Add(new UIListView(new Template("Pack", () => Pack(offer))), out var packs))
            .Named($"{offer.Type}Shop")
            .With(CoinsUILayout.Build(out var coins).At(Anchor.TopRight, LevelScreenLayout.CoinsPlace.X, LevelScreenLayout.CoinsPlace.Y))
            .Add(new AnimationUIController([coins.Node], []), out var entrance)
            .Add(create(new ShopBoosterPopup.Parts(frame, packs, coins, entrance)));

    /// <summary>
    /// Leaves the amount, ribbon and price blank, since one template serves every pack of the
    /// offer.
    /// </summary>
    private static Node Pack(BoosterOffer offer)
    {
        // Shared by the buy and video buttons, which lie on the same spot; a row has room to show
        // just one of them.
        const float ButtonWidth = 290;
        var row = Panel(Surfaces.Well, Popups.ContentWidth, 150).With(
            Icon(offer.Sprite, 120).At(Anchor.Left, 90, 0).Out(out var icon),
            Text("", TextStyles.Heading, out var amount, 130, TextAlign.Left).Docked(Anchor.Left, 164),
            Panel(Surfaces.Badge(Tone.Red), 120, 120).At(Anchor.Left, 358, 0).Out(out var tag)
                .With(Paragraph("", TextStyles.Caption.Sized(34), out var ribbon, 110)),
            Buttons.Green("", out var buy, ButtonWidth, 100).WithPrice(Art.Coin, 0, out var price).At(Anchor.Right, -172, 2),
            VideoAllowanceLayout.Button("WatchForBooster", ButtonWidth, out var watch, out var allowance).At(Anchor.Right, -172, 2)
                .Add(new StatusButtonNoInteractable(watch), out var video).WithSkipTicket());
        // The button was made with an empty caption and shows a price instead, so the caption's
        // node is switched off.
        buy.Look().Caption.Node.SetActive(false);
        // Added before UIItemBooster, which takes this animation as one of its parts.
        row.Add(new AnimationScaleUIController(icon, tag), out var appearance);
        return row.Add(new UIItemBooster(new UIItemBooster.Parts(amount, ribbon, buy, price, video, allowance, appearance)));
    }
}
