/*
 * Runs the start of advertising attribution as a small state machine: not started, starting,
 * started. Init queues its caller and begins a start only if none is under way; OnInitCompleted
 * records the outcome and answers the queue. The flags and the queue live in one State held by a
 * StageLocal. Ad revenue is accepted only once started, whereas TrackEvent, Identify and Logout do
 * not check for that.
 */
using Pebblix.Platform;

namespace Pebblix.Services;

/// <summary>Starts advertising attribution once, with all callers waiting on that start, and reports ad revenue to it.</summary>
public static class TiktokSdkModule
{
    private static readonly StageLocal<State> Current = new();

    public static bool IsInitializing => Current.Value.isInitializing;

    public static bool IsInitialized => Current.Value.isInitialized;

    public static void Init(AdAttribution.Started? completionHandler = null) => Init(false, completionHandler);

    /// <summary>After a failed start the next call tries again.</summary>
    public static void Init(bool enableDebugLog, AdAttribution.Started? completionHandler)
    {
        if (IsInitialized)
        {
            // A later caller is answered at once, within its own call, with the same values a
            // success would report: true, code 0 and no message.
            completionHandler?.Invoke(true, 0, "");
            return;
        }

        // The handler must be queued before the start below. If the start completed within the
        // call, a handler added afterwards would miss the round of answers.
        if (completionHandler is not null)
        {
            Current.Value.PendingCallbacks.Enqueue(completionHandler);
        }

        if (!IsInitializing)
        {
            // Set before Start is called, so that callers arriving meanwhile only queue, and so
            // that a completion within the call is not overwritten by a late "true".
            Current.Value.isInitializing = true;
            var settings = GameSettings.Load<AdAttributionSettings>(AdAttributionSettings.Section) ?? new();
            AdAttribution.Current.Start(
                settings.AndroidAppId, settings.AndroidTiktokAppId, settings.AndroidAppSecret, enableDebugLog, OnInitCompleted);
        }
    }

    /// <summary>False, and the revenue is dropped, until the start has succeeded.</summary>
    public static bool TrackAdRevenue(
        string? mediationPlatform,
        double revenue,
        string? countryCode,
        string? networkName,
        string? adFormat,
        string? adUnitId,
        string? placement,
        string? networkPlacement,
        string? eventId)
    {
        if (!IsInitialized)
        {
            Log.Warning("TikTok SDK is not initialized. Skip TikTok ad revenue event.");
            return false;
        }

        // Missing texts go out as empty ones, so the set of keys is the same for each event. The
        // currency is fixed, so callers must pass the revenue in US dollars.
        var properties = new Dictionary<string, object?>
        {
            ["device_ad_mediation_platform"] = mediationPlatform ?? "",
            ["value"] = revenue,
            ["location_country"] = countryCode ?? "",
            ["ad_revenue_network"] = networkName ?? "",
            ["ad_format"] = adFormat ?? "",
            ["ad_unit_id"] = adUnitId ?? "",
            ["placement"] = placement ?? "",
            ["network_placement"] = networkPlacement ?? "",
            ["currency"] = "USD",
        };
        Log.Info($"TikTok track ad revenue event: platform={mediationPlatform}, revenue={revenue}, country={countryCode}, "
            + $"network={networkName}, format={adFormat}, adUnitId={adUnitId}, placement={placement}, networkPlacement={networkPlacement}");
        TrackEvent(new(AdAttributionEvent.AdRevenue, properties, eventId ?? ""));
        return true;
    }

    /// <summary>
    /// A null event is logged and dropped.
    /// </summary>
    public static void TrackEvent(AdAttributionEvent? tracked)
    {
        Log.Info("TikTok track event: " + (tracked?.Name ?? "null"));
        if (tracked is not null)
        {
            AdAttribution.Current.Track(tracked);
        }
    }

    public static void Identify(string externalId) => AdAttribution.Current.ExternalId = externalId;

    public static void Logout() => AdAttribution.Current.ExternalId = null;

    private static void OnInitCompleted(bool success, int code, string message)
    {
        // Both flags change before any handler runs, so a handler that reads IsInitialized sees
        // the outcome. After a failure both are false, which lets the next Init start again.
        var state = Current.Value;
        (state.isInitializing, state.isInitialized) = (false, success);
        Log.Info($"TikTok SDK init result: success={success}, code={code}, message={message}");
        while (state.PendingCallbacks.TryDequeue(out var handler))
        {
            handler(success, code, message);
        }
    }

    /// <summary>How far the start has come in this run.</summary>
    private sealed class State
    {
        public readonly Queue<AdAttribution.Started> PendingCallbacks = new();
        public bool isInitializing;
        public bool isInitialized;
    }
}
