/*
 * Offers two ways out of the settings, both through TryClose, which lets only the first press
 * count until the popup is enabled again. Closing resumes a bonus game, if one is in play; leaving
 * does not.
 */
namespace Pebblix.Screens;

/// <summary>The settings inside a level, with the way out of it.</summary>
public sealed class GamePlaySettingPopup(PopupFrame frame, SettingSwitches switches, GameUIManager m_GameUIManager)
    : SettingPopup(frame, switches, LevelMusic)
{
    private const int LevelMusic = 1;

    private bool _isClosing;

    public override void close()
    {
        if (TryClose())
        {
            LevelInPlay.Bonus?.CallMiniGame_ResumeGame();
        }
    }

    public void onClickExitGame()
    {
        if (TryClose())
        {
            // Waits for DurationOut before it asks for the pause popup.
            Tween.Delay(DurationOut, () => m_GameUIManager.ShowPopUp(GameUIManager.PopUpType.Pause, true));
        }
    }

    protected override void OnEnable()
    {
        _isClosing = false;
        base.OnEnable();
    }

    private bool TryClose()
    {
        if (_isClosing)
        {
            return false;
        }

        _isClosing = true;
        Close();
        return true;
    }
}
