namespace Pebblix.Protocol;

/// <summary>One condition of a query. A document without the field never matches.</summary>
public sealed record QueryFilter(string Path, Comparison Comparison, object? Value);
