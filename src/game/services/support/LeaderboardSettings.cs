namespace Pebblix.Services;

/// <summary>The ids of the game's two leaderboards at the platform's game service.</summary>
public sealed class LeaderboardSettings
{
    public const string Section = "Leaderboards";

    public string TotalLevel { get; init; } = "";

    public string TotalStar { get; init; } = "";
}
