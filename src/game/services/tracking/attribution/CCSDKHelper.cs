using Molvar.FirebaseService;
using Pebblix.Platform;
using Pebblix.Screens;

namespace Pebblix.Services;

/// <summary>Tells cost attribution that the backend is up, and hands it the app-instance id.</summary>
public static class CCSDKHelper
{
    /// <summary>A failure of the notice is logged and kept from the start-up that asked for it.</summary>
    public static void Init() => FirebaseInstance.CheckAndTryInit(() =>
    {
        try
        {
            CostAttribution.NotifyBackendReady(FirebaseInstance.HasInstance);
        }
        catch (Exception error)
        {
            Log.Error("Cost attribution could not be told that the backend is ready: " + error.Message);
        }
    });

    public static void TrackingAttribution()
    {
        if (FirebaseInstance.HasInstance && UserIDController.AppInstanceID is { Length: > 0 } appInstanceId)
        {
            CostAttribution.Attribute(appInstanceId);
        }
    }
}
