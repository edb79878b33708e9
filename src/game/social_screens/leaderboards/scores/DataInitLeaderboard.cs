using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Knows the two leaderboards, and tells each page which of them it shows.</summary>
public class DataInitLeaderboard(string userLeaderboardId, string teamLeaderboardId, IReadOnlyList<SocialLeaderboardLayerVer2> pages)
    : SocialComponent<DataInitLeaderboard>
{
    public string user_leaderboard_id => userLeaderboardId;

    public string team_leaderboard_id => teamLeaderboardId;

    /// <summary>The level from which the leaderboards open and the player's score is sent.</summary>
    public int LevelToShow { get; init; } = 21;

    public virtual void Init()
    {
        foreach (var page in pages)
        {
            page.LeaderboardId = page is SocialTeamLeaderboardLayerVer2 ? team_leaderboard_id : user_leaderboard_id;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Init();
    }
}
