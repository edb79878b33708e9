namespace Pebblix.Screens;

/// <summary>Decides which tutorial opens at the start of a level.</summary>
public sealed class LogicShowPopup : Component
{
    public void checkLevelAndShowPopupInGame(int level)
    {
    }
}
