using Pebblix.Services;
using Pebblix.SocialCore;
using SocialServices.Demo.Advance;

namespace Pebblix.Screens;

/// <summary>Books a win with the star points and the leaderboards.</summary>
internal static class WinScore
{
    public static void Post(int stars)
    {
        SaveStarPoints(stars);
        PushScores();
    }

    public static void SaveStarPoints(int stars) => GameData.saveStarPoints(stars + GameData.getStarPoints());

    /// <summary>The player's and the team's scores, which follow the level reached.</summary>
    public static void PushScores()
    {
        var team = SocialGuildManager.instance;
        LeaderboardController.instance.PushUserAndTeamScoreToLeaderboard(
            DataSocialController.instance.GetCurrentScoreLeaderboard(), false, (int)team.SumScores(true), false);
        GuildManager.InstanceOrNull?.Caching.Clear();
        team.CheckAndUpdateLevelGuild(LevelInPlay.Number);
        Log.Info($"level{LevelInPlay.Number}");
    }
}
