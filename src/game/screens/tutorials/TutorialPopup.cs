/*
 * Shows one lesson at a time by placing a clip's template on the stage and writing its explanation
 * beneath. The built-in lessons go through setSourceVideoClip, which picks a pair and passes it to
 * SetSourceVideoAndContent; other callers can pass that method a clip and text of their own. The
 * OK button and the close button share onClickOK.
 */
using MiniGames.M06DC;

namespace Pebblix.Screens;

/// <summary>Plays a short looping clip of a move, with a line that explains it.</summary>
/// <param name="stage">Holds the clip.</param>
public sealed class TutorialPopup(PopupFrame frame, Label m_TutorialLabel, Node stage, Label explanation) : GamePopup(frame)
{
    private const string m_TextMatch = "Connect 3 or more dots to play";
    private const string m_TextBomb = "Connect to make square\nor rectangle to create a bomb";
    private const string m_TextRocket = "Connect 9 or more dots\nto create a rocket";
    private const string m_TextBonusLevel = "Connect the dots of same color\nwithout crossing the lines";
    private const string m_TextCollectible = "Drop Collectible Object\nto bottom to collect it";

    /// <summary>The game's own lessons.</summary>
    public enum TypeTutorial
    {
        match,
        bomb,
        rocket,
        bonusLevel,
        collectible,
    }

    public void setSourceVideoClip(TypeTutorial tutorial)
    {
        // A value without its own arm, match included, gets the match lesson.
        var (clip, text) = tutorial switch
        {
            TypeTutorial.bomb => (TutorialClips.Bomb, m_TextBomb),
            TypeTutorial.rocket => (TutorialClips.Rocket, m_TextRocket),
            TypeTutorial.bonusLevel => (TutorialClips.BonusLevel, m_TextBonusLevel),
            TypeTutorial.collectible => (TutorialClips.Collectible, m_TextCollectible),
            _ => (TutorialClips.Match, m_TextMatch),
        };
        SetSourceVideoAndContent(clip, text);
        if (tutorial == TypeTutorial.bonusLevel)
        {
            // This has to follow SetSourceVideoAndContent, which resets the title to "Tutorial".
            m_TutorialLabel.Text = "Bonus Level";
        }

        // The |= only ever raises the flag, so showing another lesson later does not clear it.
        SaveGameManager.Ins._userData.showedCollectibleMechanic |= tutorial == TypeTutorial.collectible;
    }

    public void SetSourceVideoAndContent(Template clip, string content)
    {
        m_TutorialLabel.Text = "Tutorial";
        explanation.Text = content;
        // The old clip is removed first, so that a reused popup does not stack clips on its stage.
        stage.DestroyChildren();
        clip.Instantiate(stage);
    }

    public void onClickOK()
    {
        Close();
        if (LevelInPlay.Bonus is not null)
        {
            // In a bonus level, dismissing the tutorial is what sets the mini-game to Playing.
            M06DC.gameState = M06DC.GameState.Playing;
        }
    }

    protected override void OnCreate() => closeButton?.Clicked += onClickOK;
}
