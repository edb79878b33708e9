namespace Pebblix.SocialCore;

/// <summary>A cached answer and the unix second at which it was stored.</summary>
public sealed record CachingInfo(long Time, object? Data);
