namespace Pebblix.Screens;

/// <summary>Points the player to a new booster.</summary>
public sealed class TutorialBoosterPopup(PopupFrame frame) : GamePopup(frame)
{
    /// <summary>The boosters that have a tutorial.</summary>
    public enum TypeTutorialBooster
    {
        hammer,
        broom,
        fan,
        shuffle,
    }

    public void setTutorialBooster(TypeTutorialBooster booster)
    {
    }

    public void close()
    {
    }
}
