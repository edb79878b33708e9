namespace Pebblix.Services;

/// <summary>The settings of install attribution.</summary>
public sealed class AdjustManagerConfig
{
    public const string Section = "InstallAttribution";

    public PlatformConfig? Android { get; init; } = new();

    public bool IsSandBoxMode { get; init; }

    public bool IsShowLog { get; init; }

    /// <summary>The tokens of the app and of its events.</summary>
    public sealed class PlatformConfig
    {
        public string AppToken { get; init; } = "";

        public string AdjustCompleteLevelToken { get; init; } = "";

        public IReadOnlyList<CompleteLevelTokenConfigs> CompleteLevelTokens { get; init; } = [];

        /// <summary>The first entry's token for the level; empty when it has none.</summary>
        public string GetTokenByLevel(int level) => CompleteLevelTokens.FirstOrDefault(entry => entry.Level == level)?.EventToken ?? "";
    }

    /// <summary>The event token for completing one level.</summary>
    public sealed record CompleteLevelTokenConfigs(int Level, string EventToken);
}
