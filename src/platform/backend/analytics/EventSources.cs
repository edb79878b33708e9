namespace Pebblix.Platform;

/// <summary>The marks by which the backend's one event store tells its senders apart.</summary>
public static class EventSources
{
    public const string Analytics = "analytics";
    public const string InstallAttribution = "install_attribution";
    public const string AdAttribution = "ad_attribution";
    public const string CostAttribution = "cost_attribution";
    public const string Crashes = "crashes";
}
