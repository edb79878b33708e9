namespace Pebblix.Platform;

/// <summary>How <see cref="InstallAttribution"/> is started. Not a record, so that printing one never shows the token.</summary>
public sealed class InstallAttributionOptions(string appToken)
{
    public string AppToken => appToken;

    public bool Sandbox { get; init; }

    public bool Verbose { get; init; }

    /// <summary>Gets the attribution id once the server has been reached.</summary>
    public Action<string>? SessionSucceeded { get; init; }

    /// <summary>Called when the installation is attributed, which is on its first successful session.</summary>
    public Action? AttributionChanged { get; init; }
}
