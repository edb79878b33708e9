/*
 * Sends the requests that create, join, leave or change a team, and handles their answers in the
 * matching On methods. Create and edit queue a refund with each request, and Succeeded takes one
 * off for each answer, so the pairing relies on answers arriving in the order of the requests. A
 * successful create or join goes through EnterTeam, which drops the former team, writes the
 * player's member values, reloads the user and then loads the team. The push flags set on the way
 * are acted on when that team arrives.
 */
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

// The requests that change a team. A refusal may be answered before the request returns, so the cover always goes up first.
public partial class SocialGuild
{
    public const string MemberCountField = "memberCount";

    /// <summary>
    /// A null refund is queued as well, so that the queue holds one entry for each unanswered
    /// request.
    /// </summary>
    private readonly Queue<Action?> _createRefunds = [];
    private readonly Queue<Action?> _editRefunds = [];

    /// <param name="refund">Runs if the team is not created.</param>
    public void CreateGuild(GuildInfoAdvance guildInfoAdvance, Action? refund = null)
    {
        _createRefunds.Enqueue(refund);
        TeamFeedback.ShowLoading();
        GuildManager.instance.Create(new()
        {
            ["name"] = guildInfoAdvance.name,
            ["description"] = guildInfoAdvance.description,
            ["badgeId"] = guildInfoAdvance.badgeId,
            ["levelRequire"] = guildInfoAdvance.levelRequire,
            ["isPublic"] = guildInfoAdvance.isPublic,
            ["country"] = guildInfoAdvance.country,
            ["sharedData"] = new FieldMap { [MemberCountField] = 1 },
        });
    }

    public virtual void OnCreateGuild(bool isFaulted, Exception? exception, object? result)
    {
        Logger.Log($"Create Guild:{!isFaulted}");
        if (Succeeded(isFaulted, exception, _createRefunds))
        {
            EnterTeam(hasJoined: false);
        }
    }

    public void ApplyToGuild(string guildId)
    {
        Logger.Log($"ApplyToGuild: {guildId}");
        TeamFeedback.ShowLoading();
        GuildManager.instance.SendApplication(guildId);
    }

    public virtual void OnSendGuildApplication(bool isFaulted, Exception? exception, object? result)
    {
        Logger.Log($"OnSendGuildApplication: {!isFaulted}");
        // Only the result map decides whether the player has joined; isFaulted just goes to the
        // log.
        if (Succeeded(!Answer.IsSuccess(result as FieldMap), exception))
        {
            EnterTeam(hasJoined: true);
        }
    }

    public void LeaveGuild()
    {
        var score = DataSocialController.instance.GetCurrentScoreLeaderboard();
        // While others remain, the team's score is pushed without the player's level and its
        // member count drops by one, for example from 5 to 4. A sole member, or a player whose
        // team is not loaded, pushes only a personal score. All this is sent before Leave, while
        // the player still belongs to the team.
        if (_guildInfo is { members.Length: > 1 and var count })
        {
            var teams = SocialGuildManager.instance;
            LeaderboardController.instance.PushUserAndTeamScoreToLeaderboard(score, true, (int)teams.SumScores(false), true);
            teams.UpdateShareDataCountMember(count - 1);
        }
        else
        {
            LeaderboardController.instance.PushScoreToLeaderboard(score, true, true);
        }

        GuildManager.instance.Leave();
    }

    public virtual void OnLeaveGuild(bool isFaulted, Exception? exception, object? result)
    {
        Logger.Log($"Leave Guild:{!isFaulted}");
        if (Succeeded(isFaulted, exception))
        {
            ForgetTeam();
            // The no-team page opens only once the user document has been reloaded, because
            // GuildId is read from that document; if the reload fails, an error shows instead.
            TeamFeedback.ReloadUser(_socialViewManager.OpenNoTeamViewPanel);
        }
    }

    public void KickMember(string memberId) => GuildManager.instance.KickMember(memberId, addToBlackList: false);

    public virtual void OnKickGuildMember(bool isFaulted, Exception? exception, object? result)
    {
        Logger.Log($"Kick:{!isFaulted}");
        if (isFaulted)
        {
            _socialViewManager.MyTeamView.ShowAllMembers();
        }
        else
        {
            // The team's score and member count are now out of date. The flags make
            // OnLoadGuildInfo push both once the reload below has brought the new member list.
            isPushScore = isPushShareData = true;
        }

        // Cleared before the reload, so that an old answer cannot bring the kicked member back.
        TeamFeedback.ClearCache();
        TeamFeedback.HideLoading();
        LoadGuildInfo(TypeGuildInfo.PopupInfo);
    }

    /// <param name="refund">Runs if the team is not changed.</param>
    public void UpdateGuildInfo(GuildInfoAdvance guildInfoAdvance, Action? refund = null)
    {
        _editRefunds.Enqueue(refund);
        GuildManager.instance.UpdateInfo(new()
        {
            ["name"] = guildInfoAdvance.name,
            ["badgeId"] = guildInfoAdvance.badgeId,
            ["description"] = guildInfoAdvance.description,
            ["levelRequire"] = guildInfoAdvance.levelRequire,
        });
    }

    public virtual void OnUpdateGuildInfo(bool isFaulted, Exception? exception, object? result)
    {
        Logger.Log($"Update Guild:{!isFaulted}");
        // Takes down the cover that the edit popup put up, whether the change succeeded or not.
        LoadingNotClosePopupController.instance.HideLoading();
        if (Succeeded(isFaulted, exception, _editRefunds))
        {
            TeamFeedback.ClearCache();
            LoadGuildInfo(TypeGuildInfo.PopupInfo);
        }
    }

    public void UpdateGuildMemberInfo(float help, float level, string name) =>
        GuildManager.instance.UpdateMemberInfo(new() { ["help"] = help, ["level"] = level, ["name"] = name });

    public void UpdateInitMember(float level)
    {
        UpdateGuildMemberInfo(0, level, SocialUser.DisplayName);
        _meInfoAdvanceCaching = new() { name = SocialUser.DisplayName, level = level };
    }

    /// <summary>Sends the running total, so that the next write makes up for one that was refused.</summary>
    public void AddHelp(int help)
    {
        // Without a loaded team that lists the player there is no total to add to, and the points
        // are dropped. Otherwise a total of 12 with 3 more is sent as 15.
        if (_guildInfo?.Member(SocialUser.Id) is { } me)
        {
            me.help += help;
            GuildManager.instance.UpdateMemberInfo(new() { ["help"] = me.help });
        }
    }

    private static bool Succeeded(bool isFaulted, Exception? error, Queue<Action?>? refunds = null)
    {
        // Taken off on success too, or the next failed request would run the refund of this one.
        var refund = refunds is { Count: > 0 } ? refunds.Dequeue() : null;
        if (isFaulted)
        {
            refund?.Invoke();
            TeamFeedback.ShowError(error);
        }

        return !isFaulted;
    }

    /// <summary>
    /// CreateGuild already writes a member count of 1, so only a player who joined has to push the
    /// count.
    /// </summary>
    private void EnterTeam(bool hasJoined)
    {
        // Has to run before UpdateInitMember, because it empties the cached member values that the
        // next call fills.
        ForgetTeam();
        UpdateInitMember(GetCurrentLevelUser());
        TeamFeedback.ReloadUser(() =>
        {
            (isPushScore, isPushShareData) = (true, hasJoined);
            _socialViewManager.OpenTeamViewPanel();
            LoadGuildInfo(TypeGuildInfo.ViewChat);
        });
    }
}
