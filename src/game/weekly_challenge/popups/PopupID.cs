namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The weekly popups.</summary>
public enum PopupID
{
    Null,
    Main,
    Offer,
    Notification,
}
