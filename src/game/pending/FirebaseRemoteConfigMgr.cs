namespace Pebblix.Services;

/// <summary>The values of the remote configuration.</summary>
public static class FirebaseRemoteConfigMgr
{
    public static Action? onCompleteFetchData;
    public static string levelCollection = "";
    public static string levelCusom = "";
}
