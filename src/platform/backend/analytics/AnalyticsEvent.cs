namespace Pebblix.Platform;

/// <summary>One logged event. Its parameters are strings, longs and doubles.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object?> Parameters, string Source);
