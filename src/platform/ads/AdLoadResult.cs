namespace Pebblix.Platform;

/// <summary>Says who supplied an ad that has just loaded.</summary>
public sealed record AdLoadResult(string Network);
