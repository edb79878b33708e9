/*
 * Builds the node trees of the two tutorial popups and hands each popup the nodes it drives. The
 * labels start empty because the popups write their text when a lesson is chosen. Hand puts its
 * icon under an inner wrist node, and TutorialBoosterPopup relies on that nesting: it mirrors the
 * first child while scaling and moving the outer node.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The two tutorial popups, and the hand that points in both.</summary>
internal static class TutorialLayout
{
    public static Node Build()
    {
        // The stage takes the size of TutorialBoard, since the clips are instantiated straight
        // into it.
        var node = Popups.Framed("", out var frame, out var chrome,
            Group(TutorialBoard.Size.X, TutorialBoard.Size.Y).Named("Stage").Out(out var stage),
            Paragraph("", TextStyles.Ink(50), out var explanation, Popups.ContentWidth + 30).Named("Explanation"),
            Buttons.Green("OK", out var ok, 440, 150).Named("OKButton"))
            .Named("Tutorial").Add(new TutorialPopup(frame, chrome.Title, stage, explanation), out var popup);
        ok.Clicked += popup.onClickOK;
        return node;
    }

    /// <summary>
    /// The tree starts inactive, and the popup's close() makes it inactive again after its leaving
    /// tween.
    /// </summary>
    public static Node BuildBooster(NewUIListBooster bar) =>
        Shield().Named("BoosterTutorial").With(
            new Node("Spotlight").Add(new Spotlight(radius: 135) { Color = Palette.Night.WithAlpha(0.8f) }).Out(out var circle),
            Column(0, Paragraph("", TextStyles.Ink(52), out var instruction, 860).Named("Instruction"))
                .On(Surfaces.Card, new Insets(30, 22, 30, 34)).At(0, 505).Out(out var card),
            Hand(200).Out(out var hand))
        .Add(new TutorialBoosterPopup(bar, circle, hand, card, instruction)).Inactive();

    /// <summary>A hand whose fingertip lies on the node's origin.</summary>
    public static Node Hand(float size) =>
        new Node("Hand").With(new Node("Wrist").With(Icon(Art.Hand, size).At(size * 0.16f, -size * 0.38f)));
}
