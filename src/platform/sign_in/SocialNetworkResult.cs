using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>The social network's answer to a login or a request. Only the members that fit the question are set.</summary>
public sealed class SocialNetworkResult
{
    public string? Error { get; init; }

    public bool Cancelled { get; init; }

    public SocialNetworkLogin? Login { get; init; }

    public FieldMap? Fields { get; init; }

    public Sprite? Picture { get; init; }
}
