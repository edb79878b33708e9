namespace Pebblix.Platform;

/// <summary>Joins what an installation cost to its analytics, through the app-instance id.</summary>
public static class CostAttribution
{
    public static void NotifyBackendReady(bool ready) => Report("backend_ready", new() { ["ready"] = ready });

    public static void Attribute(string appInstanceId) =>
        Report("attribution", new() { ["app_instance_id"] = appInstanceId, ["advertising_id"] = AdvertisingId.Value });

    private static void Report(string name, FieldMap parameters) =>
        BackendClient.Current.Analytics.Log(name, parameters, EventSources.CostAttribution);
}
