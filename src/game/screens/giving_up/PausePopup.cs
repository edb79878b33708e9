/*
 * Asks for confirmation before a level is left. Open chooses text and heart before the base class
 * opens the popup, while Resume serves both the continue and the close button. IsDecided makes a
 * second press do nothing, and without a bonus level only the popup closes.
 */
using Pebblix.UiKit;

namespace Pebblix.Screens;

/// <summary>Asks whether the player really wants to leave the level.</summary>
public sealed class PausePopup(PopupFrame frame, Label _warningText, Image _heartIcon, WeeklyWarning warning) : GiveUpPopup(frame, warning)
{
    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        (_warningText.Text, _heartIcon.Sprite) = SaveGameManager.Ins.isUnlimitHeartTime() || LevelInPlay.IsEndless
            ? ("Are you sure you\nwant to quit?", Art.HeartInfinite)
            : ("You will lose a life!", Art.HeartBroken);
        base.Open(animated, type);
    }

    public void Resume()
    {
        if (!IsDecided)
        {
            IsDecided = true;
            Close();
            LevelInPlay.Bonus?.CallMiniGame_ResumeGame();
        }
    }

    protected override void OnCreate() => closeButton?.Clicked += Resume;
}
