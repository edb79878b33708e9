/*
 * RequestIP starts a routine that waits for the web request over several frames and then passes
 * the answer to ReadAnswer. A valid address is kept in the preferences and stands in when a later
 * lookup fails or answers badly. The country is held in memory only, so it stays empty after a
 * failed first lookup.
 */
using System.Collections;
using System.Net;
using System.Text.Json;
using Pebblix.Platform;
using Pebblix.Protocol;

namespace Pebblix.Services;

/// <summary>Looks up the device's public address and its country once a run, and remembers the last valid address.</summary>
public sealed class IPDetector
{
    private const string StoredAddressKey = "current_ip";
    private const int MaxAnswerBytes = 64 << 10;

    private static readonly StageLocal<IPDetector> Current = new();

    private string? ipAddress;
    private string? countryCode;

    public static IPDetector Instance => Current.Value;

    public void RequestIP(Component host) => host.StartRoutine(LookUp());

    /// <summary>Empty while no valid address is known.</summary>
    public string GetIPAddress()
    {
        // Checked again here because the fallback from the preferences is taken over unchecked. A
        // null address fails to parse and also gives the empty string.
        var address = IPAddress.TryParse(ipAddress, out _) ? ipAddress : "";
        Log.Info("GetIPAddress: " + address);
        return address;
    }

    /// <summary>Empty until the service has answered.</summary>
    public string GetCountryCode() => countryCode ?? "";

    public string GetIPAddressFromPlayerData() => Prefs.GetString(StoredAddressKey);

    public void SetIPAddressToPlayerData(string ip) => Prefs.SetString(StoredAddressKey, ip);

    /// <summary>Takes the address and the country from the service's answer, whatever its status was.</summary>
    internal void ReadAnswer(string body)
    {
        var answer = Parse(body);
        // An answer without this entry gives null, which fails the check below just as a malformed
        // address does.
        ipAddress = answer.GetValueOrDefault("query");
        if (!IPAddress.TryParse(ipAddress, out _))
        {
            ipAddress = GetIPAddressFromPlayerData();
            Log.Info("IP get from API not correct. Get IP from player data: " + ipAddress);
        }
        else if (ipAddress != GetIPAddressFromPlayerData())
        {
            SetIPAddressToPlayerData(ipAddress);
            Log.Info("Set ip " + ipAddress + " to player data");
        }

        // When the entry is missing, a country from an earlier answer stays.
        if (answer.TryGetValue("countryCode", out var country))
        {
            // A server that was not told its country answers with none.
            countryCode = country == "" ? Device.Region : country;
        }
        else
        {
            Log.Error("The address lookup's answer names no country.");
        }
    }

    /// <summary>Asks the service afresh.</summary>
    internal static Task<WebReply> Request()
    {
        var settings = GameSettings.Load<AddressLookupSettings>(AddressLookupSettings.Section) ?? new();
        var host = settings.Endpoint == "" ? "" : settings.Endpoint.TrimEnd('/') + "/";
        // Escaping keeps a character such as "&" in the key from starting another parameter.
        var url = $"{host}{Wire.AddressPath}?key={Uri.EscapeDataString(settings.ApiKey)}";
        return BackendClient.Current.Web.GetAsync(url, MaxAnswerBytes);
    }

    /// <summary>
    /// Malformed JSON gives an empty table, so ReadAnswer falls back to the stored address instead
    /// of throwing inside the routine.
    /// </summary>
    internal static Dictionary<string, string> Parse(string body)
    {
        try
        {
            return RemoteValues.Parse(body);
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private IEnumerator LookUp()
    {
        var request = Request();
        yield return Wait.Until(() => request.IsCompleted);

        // Result is read only after success, since reading it from a failed task would throw.
        if (request.IsCompletedSuccessfully)
        {
            Log.Info($"{Wire.AddressPath}:\nReceived: {request.Result.Text}");
            ReadAnswer(request.Result.Text);
        }
        else
        {
            // A cancelled task carries no exception, so the message is then blank.
            Log.Info($"{Wire.AddressPath}: Error: {request.Exception?.InnerException?.Message}");
            ipAddress = GetIPAddressFromPlayerData();
            Log.Info("Get IP from player data: " + ipAddress);
        }
    }
}
