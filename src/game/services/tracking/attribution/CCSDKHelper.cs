using Molvar.FirebaseService;
using Pebblix.Platform;
using Pebblix.Screens;

namespace Pebblix.Services;

/// <summary>Tells cost attribution that the backend is up, and hands it the app-instance id.</summary>
public static class CCSDKHelper
{
    public static void Init() => FirebaseInstance.CheckAndTryInit(() => CostAttribution.NotifyBackendReady(FirebaseInstance.HasInstance));

    public static void TrackingAttribution()
    {
        if (FirebaseInstance.HasInstance && UserIDController.AppInstanceID is { Length: > 0 } appInstanceId)
        {
            CostAttribution.Attribute(appInstanceId);
        }
    }
}
