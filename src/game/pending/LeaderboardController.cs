/*
 * Shares one instance for score pushes and for the WaitForChangeTeam flag, so a value set by one
 * caller is seen by the others.
 */
namespace SocialServices.Demo.Advance;

/// <summary>Sends scores to the leaderboards.</summary>
public class LeaderboardController
{
    public static LeaderboardController instance { get; } = new();

    public void PushUserAndTeamScoreToLeaderboard(int score, bool deleteTeamId, int teamScore, bool leftTeam)
    {
    }

    public void PushScoreToLeaderboard(int score, bool removeTeam, bool showLoading)
    {
    }

    public bool WaitForChangeTeam { get; set; }
}
