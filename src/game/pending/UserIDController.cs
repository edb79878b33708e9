/*
 * Fetches the app instance id on request and keeps it; the id is empty until then.
 */
namespace Pebblix.Screens;

/// <summary>Holds the player's ids.</summary>
public static class UserIDController
{
    public static string appInstanceID { get; private set; } = "";

    public static void WaitingForAppInstanceID(Action callback) => Services.FirebaseAnalyticsInstanceIdManager.Get(id =>
    {
        // Stored before the callback runs, so the callback can already read appInstanceID.
        appInstanceID = id;
        callback();
    });
}
