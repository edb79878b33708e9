using System.Collections.Immutable;

namespace Pebblix.Platform;

/// <summary>What the ad service is told about the player.</summary>
public sealed record AdUser(string UserId)
{
    public ImmutableDictionary<string, string> Custom { get; init; } = ImmutableDictionary<string, string>.Empty;
}
