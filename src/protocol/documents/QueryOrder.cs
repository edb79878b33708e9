namespace Pebblix.Protocol;

/// <summary>One field that a query sorts by. A document without the field is left out.</summary>
public sealed record QueryOrder(string Path, bool Descending);
