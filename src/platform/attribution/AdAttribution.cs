using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>Tells advertising campaigns what the players whom they brought are worth.</summary>
public sealed class AdAttribution
{
    public const int MissingSettings = 1;

    private static readonly StageLocal<AdAttribution> s_current = new();

    private string _campaignAppId = "";
    private bool _verbose;

    /// <summary>Hears how a start ended.</summary>
    public delegate void Started(bool success, int code, string message);

    public static AdAttribution Current => s_current.Value;

    /// <summary>The game's own id of the player, which goes with every event while it is set.</summary>
    public string? ExternalId { get; set; }

    /// <summary>Answers in a later step. It fails when a setting is empty. The access token never leaves the device.</summary>
    public void Start(string appId, string campaignAppId, string accessToken, bool verbose, Started answer) => Stage.Current.Post(() =>
    {
        if (appId == "" || campaignAppId == "" || accessToken == "")
        {
            answer(false, MissingSettings, "The app id, the campaign app id and the access token must be set.");
            return;
        }

        (_campaignAppId, _verbose) = (campaignAppId, verbose);
        Track(new("launch", new FieldMap { ["app_id"] = appId }, ""));
        answer(true, 0, "");
    });

    /// <summary>Dropped until the service has started.</summary>
    public void Track(AdAttributionEvent tracked)
    {
        if (_campaignAppId == "")
        {
            return;
        }

        if (_verbose)
        {
            Log.Info("Ad attribution: " + tracked.Name);
        }

        var parameters = new FieldMap(tracked.Properties)
        {
            ["event_id"] = tracked.EventId,
            ["campaign_app_id"] = _campaignAppId,
            ["advertising_id"] = AdvertisingId.Value,
            ["external_id"] = ExternalId,
        };
        BackendClient.Current.Analytics.Log(tracked.Name, parameters, EventSources.AdAttribution);
    }
}
