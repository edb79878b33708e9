/*
 * Builds the node tree of the out-of-moves popup and wires its buttons. Build gathers the nodes
 * and components that are needed later through out variables, packs them into a ContinuePopupParts
 * and hands that, with the frame, to the ContinuePopup component that drives them. The click
 * handlers come last, because they call into that component and into the offers held by the parts.
 */
using Pebblix.Economy;
using Pebblix.Services;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The out-of-moves popup, with the balance above it and an offer below.</summary>
internal static class ContinuePopupLayout
{
    /// <summary>
    /// Shared by the panel and by the large badge that flies off, which starts at 110 + 100 = 210,
    /// so a change here moves both together.
    /// </summary>
    private const float Lift = 110;
    private const float OfferY = 215;

    public static Node Build(GameUIManager screen)
    {
        var node = Popups.Framed("Out of Moves", out var frame,
            Column(24,
                Row(28, PlusMoves(220), Paragraph($"Add {ContinuePopup.ExtraMoves} moves\nto keep playing!", TextStyles.Heading, 470)),
                GoalShelf.Build(GoalItemLayout.UIItemBallGoalOf, 1.1f, out var goals),
                Paragraph("Connect every pair of dots\nto win the bonus level.", TextStyles.Body, Popups.ContentWidth).Out(out var bonus))
                .Out(out var message),
            WeeklyWarning.Build(message, out var warning),
            Column(20,
                Buttons.Green("Play On", out var buy, 640, 150).WithPrice(Art.Coin, ContinuePopup.cost).Named("PlayOnButton"),
                Buttons.Blue("", out var video, 640, 130).WithIcon(Art.Video, out var videoIcon).WithStatus(out var videoStatus)
                    .WithSkipTicket(isOnce: true).Named("VideoMovesButton")));
        // Everything that fades out together belongs in this page, because the CanvasGroup added
        // to it below sets the alpha of its whole subtree.
        var body = Page("Body",
            frame.Panel?.At(0, Lift) ?? Space(0),
            CoinsUILayout.Build(out var coins).At(Anchor.TopRight, LevelScreenLayout.CoinsPlace.X, LevelScreenLayout.CoinsPlace.Y),
            Offer("Break", out var breakPiggy, Art.PiggyFull, PiggyBankGauge.Build(400, out var savings)).Named("PiggyOffer")
                .Out(out var piggyBanner),
            Offer("Get", out var removeAds, Art.NoAds, Column(0,
                Text("Remove Ads", TextStyles.Heading),
                Row(10, Icon(Art.Coin, 64), Text($"+{IAPGameManager.RemoveAdsCoins}", TextStyles.Body)))).Named("RemoveAdsOffer")
                .Out(out var adsBanner));
        // The flying badge and the burst are siblings of the body, not children of it, so they
        // stay visible while the body fades to nothing. Both start inactive and are switched on by
        // PlusMovesEffect.
        node.With(
            body.Add(new CanvasGroup(), out var fading),
            PlusMoves(300).At(0, Lift + 100).Add(new CanvasGroup(), out var flying).Inactive(),
            new Node("Burst").Add(new ParticleEmitter(RewardEffects.SparkleStyle with { Burst = 20 })).Inactive().Out(out var burst));
        // The effect takes the level's own moves counter as its target, so the screen's Parts must
        // be set before Build is called.
        var parts = new ContinuePopupParts
        {
            MissingGoals = goals,
            BonusMessage = bonus,
            VideoButton = videoStatus,
            VideoIcon = videoIcon.Node,
            Warning = warning,
            Offers = new ContinueOffers(piggyBanner, savings, adsBanner, coins),
            PlusMoves = new PlusMovesEffect(fading, frame.Background, flying, screen.Parts.Moves.Node, burst),
        };
        node.Named("OutOfMoves").Add(new ContinuePopup(frame, parts), out var popup);
        buy.Clicked += popup.ContinueForCoins;
        video.Clicked += popup.ContinueForVideo;
        // The banner slides away as it pays, so its coins start on it with no band to cover it.
        breakPiggy.Clicked += () => AnimationController.LaunchFrom(piggyBanner, parts.Offers.onClickBuyPiggyBank, cover: false);
        removeAds.Clicked += () => AnimationController.LaunchFrom(adsBanner, parts.Offers.onClickRemoveAds, cover: false);
        return node;
    }

    /// <summary>
    /// Every measure is a fraction of the size, so the badge keeps its shape at both sizes used
    /// here: 220 gives a panel of 220 by 233.2 with a lip of 13.2, and 300 gives 300 by 318 with a
    /// lip of 18.
    /// </summary>
    private static Node PlusMoves(float size) =>
        Panel(Surfaces.Raised(Tone.Blue, Surfaces.Round, lip: size * 0.06f), size, size * 1.06f).Named("PlusMoves")
            .With(Text($"+{ContinuePopup.ExtraMoves}", TextStyles.On(Tone.Blue, size * 0.56f)).At(-size * 0.02f, size * 0.05f));

    /// <summary>
    /// Both offers take the same rectangle at the bottom, so one would cover the other if both were
    /// active. The caption also names the button's node: "Break" gives "BreakButton".
    /// </summary>
    private static Node Offer(string caption, out Button button, Sprite picture, Node detail) =>
        Panel(Surfaces.Card, 980, 240).At(Anchor.Bottom, 0, OfferY).With(
            Icon(picture, 200).At(Anchor.Left, 130, 6),
            detail.At(-25, 6),
            Buttons.Green(caption, out button, 240, 124).Named(caption + "Button").At(Anchor.Right, -150, 6));
}
