/*
 * Wraps the leaderboard service behind static methods that work through the single instance.
 * SignIn records the outcome both in _signedIn and in GameData, and GameData's record decides
 * whether OnStart signs in again and whether a click shows the leaderboards.
 */
using Molvar.Ads;
using Pebblix.Platform;

namespace Pebblix.Services;

/// <summary>Signs in to the platform's game service and posts the player's level and stars to its leaderboards.</summary>
public sealed class GooglePlayerServiceMgr : SingletonMono<GooglePlayerServiceMgr>
{
    /// <summary>
    /// A missing or malformed section gives default settings instead of null.
    /// </summary>
    private readonly LeaderboardSettings _leaderboards = GameSettings.Load<LeaderboardSettings>(LeaderboardSettings.Section) ?? new();
    private bool _signedIn;

    public static bool isSignIn => Ins._signedIn;

    public ILeaderboardService Service { get; init; } = new NoGameService();

    public static void SignIn() => Ins.Service.Authenticate(player =>
    {
        // A null player means that the sign-in did not succeed.
        Ins._signedIn = player is not null;
        if (isSignIn)
        {
            GameData.LoginLB();
        }
        else
        {
            GameData.NotLoginLB();
        }
    });

    public static void SignIn01() => SignIn();

    public static void AddScoreToLeaderboard(string leaderboardId, long score)
    {
        // Zero and negative scores are dropped without a report.
        if (score > 0)
        {
            Ins.Service.ReportScore(leaderboardId, score);
        }
    }

    public static void PostTotalLevel(long totalLevel) => AddScoreToLeaderboard(Ins._leaderboards.TotalLevel, totalLevel);

    public static void PostTotalStar(long totalStar) => AddScoreToLeaderboard(Ins._leaderboards.TotalStar, totalStar);

    /// <summary>Shows the leaderboards, or only signs in when the player has not yet.</summary>
    public static void OnLeaderboardClicked()
    {
        SessionFlag.Enable = false;
        if (GameData.IsLoginedLB())
        {
            Log.Info("ShowLeaderboardsUI IsLogined");
            Ins.Service.ShowLeaderboards();
        }
        else
        {
            Log.Info("ShowLeaderboardsUI didn't login");
            SignIn01();
        }
    }

    protected override void OnStart()
    {
        Scenes.Keep(Node);
        // A player whom GameData does not record as logged in is not asked to sign in at start;
        // that waits for a click on the leaderboard.
        if (GameData.IsLoginedLB())
        {
            SignIn();
        }
    }
}
