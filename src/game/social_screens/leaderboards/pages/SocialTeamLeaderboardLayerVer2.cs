/*
 * Narrows the shared leaderboard page to teams: the own row is found by the player's guild id, and
 * the rows around it are requested only when the loaded team fits the page's country filter.
 */
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>A page of the teams' leaderboard: its top and the teams around the player's own.</summary>
public sealed class SocialTeamLeaderboardLayerVer2(Node canvas, RankList list, bool isFilter)
    : SocialLeaderboardLayerVer2(canvas, list, isFilter)
{
    private bool getAround = true;

    protected override string ViewEvent => "leaderboard_team_view";

    protected override string? OwnId => LeaderboardController.InstanceOrNull?.GuildId;

    protected override bool ShowsAround => getAround;

    public override void GetAroundRanks(int count, bool filtered)
    {
        // With the filter on, a team whose country differs from the player's sends no request.
        getAround = LeaderboardController.OwnTeam is { } team && (!filtered || team.country == SocialUser.Country);
        if (getAround)
        {
            LeaderboardManager.instance.GetAroundRanks(LeaderboardId, count, OwnId, filtered);
        }
        else
        {
            // An empty list rather than null, because RefreshUI takes null as a list that is not
            // in yet.
            playerLB_AroundList = [];
            RefreshUI();
        }
    }

    public override void RefreshUI()
    {
        // Waits for both lists, so the flag is used up by one complete result, which is dropped
        // and retried.
        if (playerLB_List is not null && playerLB_AroundList is not null
            && LeaderboardController.InstanceOrNull is { WaitForChangeTeam: true } scores)
        {
            scores.WaitForChangeTeam = false;
            playerLB_List = playerLB_AroundList = null;
            RetrySoon();
        }

        base.RefreshUI();
    }

    protected override RankData ParseData(FieldMap rank, int currentRank) => new ItemTeamLB.ItemTeamLBData(rank, currentRank, IsOwn(rank));
}
