using System.Text.Json;
using Pebblix.Protocol;

namespace Pebblix.Economy;

/// <summary>Whether the rewards hub is on, from which level, and how often its offer opens by itself.</summary>
/// <param name="maxShow">Automatic shows in one run.</param>
/// <param name="numSkipToShow">Arrivals at home between two of them.</param>
public sealed record OfferPacing(bool freeCashEnabled = false, int maxShow = 2, int numSkipToShow = 5, int fromLevel = 10)
{
    /// <summary>The three numbers count only together. Text that cannot be read leaves the hub off.</summary>
    public static OfferPacing Parse(string json)
    {
        try
        {
            var values = RemoteValues.Parse(json);
            int Number(string key) => int.TryParse(values.GetValueOrDefault(key), out var number) ? number : 0;

            var enabled = values.GetValueOrDefault("enabled") == "true";
            var read = new OfferPacing(enabled, Number("max_show"), Number("num_skip_to_show"), Number("from_level"));
            return read is { maxShow: > 0, numSkipToShow: > 0, fromLevel: > 0 } ? read : new(enabled);
        }
        catch (JsonException)
        {
            Log.Info("Freecash config - Fetch failed");
            return new();
        }
    }
}
