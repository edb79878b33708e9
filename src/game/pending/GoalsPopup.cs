namespace Pebblix.Screens;

/// <summary>Shows a level's goals before it is played.</summary>
public sealed class GoalsPopup(PopupFrame frame) : GamePopup(frame)
{
    public static bool IsReset { get; set; }
}
