/*
 * Sends installation reports through the backend's analytics, each stamped with the app token,
 * environment, sharing flag and advertising id. Start stores the options that let reports through,
 * logs a session and pings the backend; the callbacks wait for the ping to end, inside the pump.
 * Reports made before Start are dropped, not queued.
 */
using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>Ties sessions, token events and ad revenue to the installation. It reports nothing until it is started.</summary>
public sealed class InstallAttribution
{
    private const string AttributedKey = "install_attributed";

    private static readonly StageLocal<InstallAttribution> s_current = new();

    private InstallAttributionOptions? _options;

    public static InstallAttribution Current => s_current.Value;

    public bool SharesWithPartners { get; set; }

    public void Start(InstallAttributionOptions options)
    {
        // Must come before the session report, which would otherwise be dropped.
        _options = options;
        Report("session", []);
        BackendClient.Current.WhenDone(BackendClient.Current.PingAsync(), ping =>
        {
            // A failed ping runs neither callback and leaves the key unset, so a later Start can
            // still announce the attribution.
            if (!ping.IsCompletedSuccessfully)
            {
                return;
            }

            options.SessionSucceeded?.Invoke(AdvertisingId.Value);
            if (!Prefs.HasKey(AttributedKey))
            {
                // Set before the callback, so one that throws is not called again at the next
                // Start.
                Prefs.SetInt(AttributedKey, 1);
                options.AttributionChanged?.Invoke();
            }
        });
    }

    /// <summary>Answers in a later step.</summary>
    public void GetAttributionId(Action<string> answer) => Stage.Current.Post(() => answer(AdvertisingId.Value));

    /// <summary>
    /// The token is assigned last and replaces a partner parameter named "event_token".
    /// </summary>
    public void TrackEvent(string eventToken, FieldMap partnerParameters) =>
        Report("token_event", new(partnerParameters) { ["event_token"] = eventToken });

    public void TrackAdRevenue(string source, double revenue, string currency) =>
        Report("ad_revenue", new() { ["revenue_source"] = source, ["revenue"] = revenue, ["currency"] = currency });

    private void Report(string name, FieldMap parameters)
    {
        if (_options is null)
        {
            return;
        }

        if (_options.Verbose)
        {
            Log.Info("Install attribution: " + name);
        }

        // These four assignments overwrite caller entries with the same keys.
        parameters["app_token"] = _options.AppToken;
        parameters["environment"] = _options.Sandbox ? "sandbox" : "production";
        parameters["partner_sharing"] = SharesWithPartners;
        parameters["advertising_id"] = AdvertisingId.Value;
        BackendClient.Current.Analytics.Log(name, parameters, EventSources.InstallAttribution);
    }
}
