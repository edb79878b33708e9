namespace Pebblix.Screens;

/// <summary>Shows how a rule of the game works.</summary>
public sealed class TutorialPopup(PopupFrame frame) : GamePopup(frame)
{
    /// <summary>The rules that have a tutorial.</summary>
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
    }

    public void SetSourceVideoAndContent(Template clip, string content)
    {
    }
}
