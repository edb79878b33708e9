namespace Pebblix.Platform;

/// <summary>An event for <see cref="AdAttribution"/>. The id, which may be empty, lets the advertiser count it once.</summary>
public sealed record AdAttributionEvent(string Name, IReadOnlyDictionary<string, object?> Properties, string EventId)
{
    public const string AdRevenue = "ad_revenue";
}
