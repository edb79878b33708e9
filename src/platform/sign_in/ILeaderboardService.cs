namespace Pebblix.Platform;

/// <summary>A game service that also keeps leaderboards.</summary>
public interface ILeaderboardService : IGameService
{
    void ReportScore(string leaderboardId, long score);

    void ShowLeaderboards();
}
