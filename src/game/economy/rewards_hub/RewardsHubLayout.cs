/*
 * Builds the three pieces of UI that lead a player through the partner offer: a tile, the popup
 * with the link button, and the popup that hands out the reward. Each method lays out nodes,
 * catches the controls it needs through out variables and passes them to the component it
 * attaches, which holds the behaviour.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The rewards hub's tile, its offer and its reward.</summary>
internal static class RewardsHubLayout
{
    public static FreeCashButton Tile(Action onClick)
    {
        // Built inactive, so the tile stays hidden until something activates it.
        Buttons.Feature(Art.PartnerEmblem, out var button, out _, out var caption).Named("RewardHubButton").Inactive()
            .Add(new FreeCashButton(caption, button), out var tile);

        // Its captions are longer than a tile is wide.
        caption.Node.Fixed(204, caption.Node.Height).Parent?.Sized(214, 52);
        button.Clicked += onClick;
        return tile;
    }

    public static Node Offer() =>
        Popups.Framed("Reward Hub", out var frame,
                Panel(Surfaces.Patch(Tone.Blue), Popups.ContentWidth, 380).With(
                    Icon(Art.PartnerEmblem, 300).At(-200, 0),
                    Icon(Art.GlyphArrowRight, 90),
                    Coins(280).At(200, 0)),
                Paragraph(
                    $"Link your account with our rewards partner and get {FreeCashManager.RewardCoins} coins!",
                    TextStyles.Body,
                    Popups.ContentWidth),
                Buttons.Green("Link Account", out var link, width: 620).Named("LinkButton"),
                Text("Opens in your browser", TextStyles.Hint))
            .Add(new FreeCashPopup(frame, link));

    /// <summary>
    /// The coins controller goes straight on to FreeCashLinkedPopup, together with the claim
    /// button; nothing is granted here.
    /// </summary>
    public static Node Linked(BoughtCoinsAnimationController coins) =>
        Popups.Frameless(out var frame,
                ChestLayout.Title("Account Linked!", Tone.Green),
                Rays(1000).At(0, 120),
                Coins(480).At(0, 120),
                Text("Thank you! Here is your reward.", TextStyles.OnBackdrop).At(0, -300),
                Buttons.Green("Claim", out var claim).Named("ClaimButton").At(0, -530))
            .Add(new FreeCashLinkedPopup(frame, claim, coins));

    /// <summary>
    /// Prints FreeCashManager.RewardCoins, the same value as in the offer's sentence, so picture
    /// and text agree.
    /// </summary>
    private static Node Coins(float size) => Prize(Art.CoinPile(3), $"{FreeCashManager.RewardCoins}", out _, out _, size);
}
