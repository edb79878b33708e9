/*
 * Starts install attribution when the component starts, then copies the attribution id into an
 * analytics user property. The id is requested right after the start and again when the
 * attribution changes, and a successful session delivers it directly. All these paths meet in
 * SetAttributionIDToThirdParty, which drops a null or empty id. Without Android settings nothing
 * is started.
 */
using Molvar.FirebaseService;
using Pebblix.Platform;

namespace Pebblix.Services;

/// <summary>Starts install attribution and shares its id with analytics.</summary>
public sealed class AdjustManager(AdjustManagerConfig? config) : Component
{
    /// <summary>
    /// Searches the scenes on each read and may give null, so callers have to check, as
    /// TrackingManager does.
    /// </summary>
    public static AdjustManager? Instance => Scenes.Find<AdjustManager>();

    public AdjustManagerConfig? Config => config;

    public static void SetAttributionIDToThirdParty(string? attributionID)
    {
        if (!string.IsNullOrEmpty(attributionID))
        {
            FirebaseInstance.CheckAndTryInit(() => BackendClient.Current.Analytics.SetUserProperty("attribution_id", attributionID));
        }
    }

    protected override void OnStart()
    {
        Scenes.Keep(Node);
        if (config?.Android is not { } tokens)
        {
            Log.Error("Install attribution has no settings.");
            return;
        }

        var attribution = InstallAttribution.Current;
        attribution.SharesWithPartners = true;
        Log.Info($"CC - Advanced Data Tracking: Step 0: isSandBoxMode{config.IsSandBoxMode}");
        attribution.Start(new InstallAttributionOptions(tokens.AppToken)
        {
            Sandbox = config.IsSandBoxMode,
            Verbose = config.IsShowLog,
            SessionSucceeded = OnSessionSucceeded,
            AttributionChanged = ShareAttributionId,
        });
        // Asks once without waiting for a callback, since neither a session success nor an
        // attribution change need have happened yet.
        ShareAttributionId();
    }

    private static void ShareAttributionId() => InstallAttribution.Current.GetAttributionId(SetAttributionIDToThirdParty);

    private static void OnSessionSucceeded(string attributionId)
    {
        Log.Info("CC - Advanced Data Tracking: Step 1 + 2 (Success): " + attributionId);
        SetAttributionIDToThirdParty(attributionId);
    }
}
