/*
 * Reports no player, calling back before Authenticate returns, and fails the credential request
 * through its task rather than by throwing; the leaderboard calls do nothing.
 */
using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>The game service of a desktop, which has none.</summary>
public sealed class NoGameService : ILeaderboardService
{
    public void Authenticate(Action<GameServicePlayer?> callback) => callback(null);

    public Task<Credential> GetCredentialAsync() => Task.FromException<Credential>(BackendException.Refused("There is no game service."));

    public void ReportScore(string leaderboardId, long score)
    {
    }

    public void ShowLeaderboards()
    {
    }
}
