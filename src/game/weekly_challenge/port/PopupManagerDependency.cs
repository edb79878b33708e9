namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Holds the weekly popups' manager.</summary>
public sealed class PopupManagerDependency : Dependency<PopupManager>
{
    public PopupManager? GetPopupManager() => Value;
}
