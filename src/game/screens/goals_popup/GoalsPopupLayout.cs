/*
 * Builds the goals popup and the intro card around goal shelves of the same scale. The popup's
 * title starts empty, since GoalsPopup writes it through the chrome it is given, and the intro
 * stays inactive until IntroGamePlayView.Show.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The goals popup, and the intro that shows the same goals on a card.</summary>
internal static class GoalsPopupLayout
{
    /// <summary>
    /// Multiplies GoalItemLayout.Size: an item of 130 by 180 becomes 188.5 by 261, and the shelf
    /// 261 + 56 = 317 high.
    /// </summary>
    private const float GoalScale = 1.45f;

    public static Node Build()
    {
        var node = Popups.Framed("", out var frame, out var chrome,
            DifficultyBanner.Build(out var banner),
            Text("Goals", TextStyles.Heading),
            GoalShelf.Build(GoalItemLayout.BallGoalOf, GoalScale, out var goals),
            Space(0),
            Buttons.Green("Play", out var play).Named("PlayButton"))
            .Named("GoalsPopup").Add(new GoalsPopup(frame, chrome, goals, banner), out var popup);
        play.Clicked += popup.PlayGame;
        return node;
    }

    public static Node BuildIntro() =>
        Page("Intro",
            Dimmer(out var backdrop),
            Column(20, Text("Goals", TextStyles.Heading), GoalShelf.Build(GoalItemLayout.BallGoalOf, GoalScale, out var goals))
                .On(Surfaces.Card, new Insets(44, 44)).Out(out var card))
        .Add(new IntroGamePlayView(goals, card, backdrop)).Inactive();
}
