namespace Pebblix.Platform;

/// <summary>The player whom the platform's game service knows.</summary>
public sealed record GameServicePlayer(string UserName, string Id, string LegacyId, bool IsUnderage);
