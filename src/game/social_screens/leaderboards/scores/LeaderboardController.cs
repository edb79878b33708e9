using System.Collections;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Sends the player's and the team's scores, and keeps the pages on show in step with that.</summary>
public sealed class LeaderboardController(
    IReadOnlyList<SocialLeaderboardLayerVer2> listLeaderboard, LeaderboardViewManager userLeaderboardView)
    : SocialComponent<LeaderboardController>
{
    internal const int ExpireSeconds = 30 * 24 * 60 * 60;

    // Both pushes call the same function, which is refused for a second after each call.
    private const float SecondsBetweenPushes = 1.5f;

    public bool isPushingScoreToLeaderboard { get; private set; }

    /// <summary>The player is between two teams, so the team page skips its next drawing.</summary>
    public bool WaitForChangeTeam { get; set; }

    public string? GuildId => SocialUser.Document?.GetValueOrDefault("guild")?.ToString();

    public bool HasGuild => !string.IsNullOrEmpty(GuildId);

    /// <summary>The player's team as it was loaded last.</summary>
    internal static GuildInfoAdvance? OwnTeam =>
        SocialGuildManager.InstanceOrNull is { HasGuild: true } teams ? teams.SocialGuild._guildInfo : null;

    /// <summary>The player is signed in and has a profile to show on a leaderboard.</summary>
    internal static bool CanPush =>
        SocialUser.IsReady && !SocialSetupProfileManager.NeedToSetProfile() && SocialServicesConstant.Delegate?.LeaderboardId() is not "";

    public static void ClearCaching()
    {
        Logger.Log("clear caching");
        LeaderboardManager.InstanceOrNull?.Caching.Clear();
    }

    /// <summary>Brings the player's row up to date after the name or the country has changed.</summary>
    public static void PushChangedProfile() => InstanceOrNull?.PushScoreToLeaderboard(
        DataSocialController.instance.GetCurrentScoreLeaderboard(), isDeleteGuildId: false, SetLoading: true);

    /// <summary>
    /// The player's row goes first: the server makes the team's row the sum of its members' rows, so the team's push, whose
    /// answer reloads the pages on show, finds the player's new level in it.
    /// </summary>
    public void PushUserAndTeamScoreToLeaderboard(int userScore, bool user_isDeleteGuildId, int teamScore, bool team_isLeave)
    {
        PushScoreToLeaderboard(userScore, user_isDeleteGuildId, SetLoading: false);
        StartRoutine(C_PushScoreToTeamLeaderboard(SecondsBetweenPushes, teamScore, team_isLeave));
    }

    /// <param name="isDeleteGuildId">The row is to name no team.</param>
    /// <param name="SetLoading">The pages on show reload when the answer is in.</param>
    public void PushScoreToLeaderboard(int score, bool isDeleteGuildId, bool SetLoading)
    {
        if (!CanPush || DataInitLeaderboard.InstanceOrNull is not { } boards || score < boards.LevelToShow)
        {
            return;
        }

        var team = isDeleteGuildId ? null : OwnTeam;
        var row = new FieldMap
        {
            [RankFields.Name] = SocialUser.DisplayName,
            [RankFields.ExpireTime] = ExpireSeconds,
            [RankFields.TeamId] = team?.id ?? "",
            [RankFields.TeamName] = team?.name ?? "",
        };
        isPushingScoreToLeaderboard = true;
        LeaderboardManager.instance.PushToLeaderboard(boards.user_leaderboard_id, score, row, SocialUser.Country, success =>
        {
            EndPush(success);
            foreach (var page in listLeaderboard.Where(page => page.IsShow))
            {
                if (SetLoading || page.WaitsForPush)
                {
                    page.SetLoadingLayer();
                }
                else if (userLeaderboardView.listSocialLeaderBoard.Contains(page))
                {
                    page.callbackCompleteGetLeaderBoard -= page.ShowOwnTeam;
                    page.callbackCompleteGetLeaderBoard += page.ShowOwnTeam;
                }
            }
        });
    }

    /// <param name="isLeave">The player is about to leave, and no longer counts as a member.</param>
    public void PushScoreToTeamLeaderboard(int score, bool isLeave, Action<bool>? callback = null)
    {
        if (!CanPush || OwnTeam is not { members: { } members } team || DataInitLeaderboard.InstanceOrNull is not { } boards)
        {
            return;
        }

        var row = new FieldMap
        {
            [RankFields.ExpireTime] = ExpireSeconds,
            ["isGuild"] = true,
            [RankFields.Badge] = team.badgeId,
            [RankFields.Name] = team.name,
            [RankFields.MemberCount] = members.Length - (isLeave ? 1 : 0),
        };
        isPushingScoreToLeaderboard = true;
        SetLoadingLayerAll();
        LeaderboardManager.instance.PushToLeaderboard(boards.team_leaderboard_id, score, row, callback: success =>
        {
            EndPush(success);
            SetLoadingLayerAll();
            callback?.Invoke(success);
        });
    }

    public void SetLoadingLayerAll()
    {
        foreach (var page in listLeaderboard)
        {
            page.SetLoadingLayer();
        }
    }

    private void EndPush(bool success)
    {
        isPushingScoreToLeaderboard = false;
        ClearCaching();
        Logger.Log($"push success:{success}");
    }

    private IEnumerator C_PushScoreToTeamLeaderboard(float delay, int score, bool isLeave)
    {
        var player = SocialUser.Id;
        yield return Wait.Seconds(delay);

        // The score must not land on an account that was switched to meanwhile.
        if (player is null || player == SocialUser.Id)
        {
            PushScoreToTeamLeaderboard(score, isLeave);
        }
    }
}
