namespace Pebblix.Platform;

/// <summary>One showing of an ad, and what it earned in US dollars.</summary>
public sealed record AdImpression(decimal Revenue, string? Network, string? PlacementId, string? AdSpace = null);
