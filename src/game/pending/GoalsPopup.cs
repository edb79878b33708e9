/*
 * Builds the goals popup and wires its buttons; opening sets up the saved level's goals, and Play
 * starts the level and closes the popup.
 */
using Pebblix.Board;
using Pebblix.UiKit;

namespace Pebblix.Screens;

/// <summary>Shows a level's goals before it is played.</summary>
public sealed class GoalsPopup(PopupFrame frame) : GamePopup(frame)
{
    public static bool IsReset { get; set; }

    public bool checkBonusLevel => false;

    public static Node Build()
    {
        var node = Popups.Framed("Goals", out var frame, Buttons.Green("Play", out var play).Named("PlayButton"))
            .Add(new GoalsPopup(frame), out var popup);
        play.Clicked += popup.PlayGame;
        // A frame without a close button skips this subscription.
        frame.CloseButton?.Clicked += () => popup.Close();
        return node;
    }

    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        base.Open(animated, type);
        // The saved level is read on each opening, so the goals follow progress made since the
        // last one.
        PebblixManager.Ins.SetUpGoalsFromHome(HomeUIManager.I.GetCurrentLevelDesignIncludeCustom(MapProgress.SavedLevel));
    }

    public void PlayGame()
    {
        // The game starts first, and the popup then closes without its animation.
        HomeUIManager.I.playGame();
        Close(animated: false);
    }
}
