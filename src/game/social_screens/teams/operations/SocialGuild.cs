/*
 * Keeps the state of the player's team and passes each answer on to the view or chat that needs
 * it. OnCreate registers this node as the listener's callback, which is how answers reach the On
 * methods. LoadGuildInfo notes which view wants the team; OnLoadGuildInfo then checks that the
 * answer still applies, stores the team, shows it, pushes any score or count that is due, and sets
 * up the chat on a first load. ForgetTeam empties this state, and StartOver does so before loading
 * the current team.
 */
using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Sends the team requests, takes every answer, and keeps the player's own team as it was last loaded.</summary>
public partial class SocialGuild(SocialViewManager _socialViewManager, ChatController _chatController) : SocialServiceNode, IGuild
{
    private const int SearchLimit = 10;

    /// <summary>
    /// Shared by all loads, so the latest call to LoadGuildInfo decides where the next answer is
    /// shown.
    /// </summary>
    private TypeGuildInfo _TypeGuildInfo;
    /// <summary>
    /// This flag and the next mark values owed to the server after the membership changed. They
    /// wait for a loaded team, since both values are worked out from its members.
    /// </summary>
    private bool isPushScore;
    private bool isPushShareData;

    /// <summary>Which view gets the own team when it next arrives.</summary>
    public enum TypeGuildInfo
    {
        ViewChat,
        PopupInfo,
    }

    public GuildInfoAdvance? _guildInfo { get; private set; }

    /// <summary>The user documents of the own team's members.</summary>
    public FieldMap[] _members { get; private set; } = [];

    /// <summary>The player's own member values as this device last wrote them.</summary>
    public MemberInfoAdvance _meInfoAdvanceCaching { get; private set; } = new();

    public ChatController ChatController => _chatController;

    /// <summary>
    /// Comes from the user document and not from _guildInfo, so it is known before the team has
    /// loaded and changes only when that document does.
    /// </summary>
    public string? GuildId => SocialUser.Document?.GetValueOrDefault("guild") as string;

    public bool HasGuild => !string.IsNullOrEmpty(GuildId);

    public virtual float GetCurrentLevelUser() => DataSocialController.instance.GetCurrentLevel();

    /// <summary>
    /// False until the team has loaded, even for its admin.
    /// </summary>
    public bool IsAdmin() => _guildInfo?.IsAdmin(SocialUser.Id) == true;

    public void SearchGuild(string searchStr) => GuildManager.instance.Search(nameof(GuildInfoAdvance.name), searchStr, SearchLimit);

    public void GetGuildInfo(string guildId) => GuildManager.instance.GetInfo(guildId);

    public void LoadGuildInfo(TypeGuildInfo typeGuildInfo)
    {
        _TypeGuildInfo = typeGuildInfo;
        GuildManager.instance.LoadInfo();
        // Sent without waiting for the team itself; the two answers are handled apart, and neither
        // handler relies on the other having run.
        LoadGuildMembers();
    }

    /// <param name="limit">Negative for all of them.</param>
    public void LoadGuildMembers(int limit = -1)
    {
        if (GuildId is { Length: > 0 } guildId)
        {
            GuildManager.instance.LoadMembers(guildId, limit);
        }
    }

    /// <summary>Brings the member list up to date while it is on show, when the chat tells that somebody came or went.</summary>
    public void ReloadShownMembers()
    {
        if (_socialViewManager.MyTeamView.Node.ActiveInTree)
        {
            LoadGuildInfo(TypeGuildInfo.PopupInfo);
        }
    }

    /// <summary>Asks the server which team the player is in now, since nothing tells a player who was removed.</summary>
    public void CheckMembership()
    {
        // Read before the reload, because GuildId follows the user document and would afterwards
        // give only the new team. A failed reload changes nothing.
        var before = GuildId;
        UserManager.instance.LoadUser((loadSuccess, hasUser) =>
        {
            if (loadSuccess && hasUser && GuildId != before)
            {
                StartOver();
            }
        });
    }

    /// <summary>Drops all that belongs to the former team or account, and loads the team that the player has now.</summary>
    public void StartOver()
    {
        // Runs before the load, so that the answer counts as a first load and sets up the chat
        // again.
        ForgetTeam();
        _socialViewManager.StartOver();
        if (HasGuild)
        {
            LoadGuildInfo(TypeGuildInfo.ViewChat);
        }
    }

    public virtual void OnSearchGuild(bool isFaulted, Exception? exception, object? result)
    {
        Logger.Log($"OnSearchGuild Success: {!isFaulted}");
        if (result is DocumentSnapshot[] found)
        {
            _socialViewManager._SearchView?.UpdateUIListGuilds(TeamsOf(found));
        }
    }

    public virtual void OnLoadGuildList(bool isFaulted, Exception? exception, object? result)
    {
        Logger.Log($"OnLoadGuildList Success: {!isFaulted}");
        TeamFeedback.HideLoading();
        // A page with teams is shown, and its last snapshot goes along to mark where the page
        // ended. An empty array means there are no more teams, so loading stops. Any other result,
        // such as null, is a failed page and does not end the list.
        switch (result)
        {
            case DocumentSnapshot[] and [.., var last] page:
                _socialViewManager.RefreshTeamView(TeamsOf(page), last);
                break;
            case DocumentSnapshot[]:
                _socialViewManager.StopLoadMore();
                break;
            default:
                _socialViewManager.TeamsView.OnPageFailed();
                break;
        }
    }

    public virtual void OnGetGuildInfo(bool isFaulted, Exception? exception, object? result)
    {
        if (result is DocumentSnapshot { Exists: true } snapshot)
        {
            var teams = SocialGuildManager.instance;
            // The manager's GuildId is null while logged out, so the own team's popup opens only
            // for a logged-in member.
            var popup = snapshot.Id == teams.GuildId ? teams.PopupInfoHasGuild : teams.PopupInfo;
            popup.ShowPopup(snapshot.ConvertTo<GuildInfoAdvance>());
        }
    }

    public virtual void OnLoadGuildInfo(bool isFaulted, Exception? exception, object? result)
    {
        Logger.Log($"OnLoadGuildInfo Success: {!isFaulted}");
        // Drops failed loads and late answers for a team the player is no longer in; the team
        // loaded before stays in place.
        if (result is not DocumentSnapshot snapshot || snapshot.Id != GuildId)
        {
            return;
        }

        var team = snapshot.ConvertTo<GuildInfoAdvance>();
        // The user document names this team but its member list lacks the player, as happens after
        // a removal. The team is not shown, and the server is asked where the player belongs now.
        if (team.Member(SocialUser.Id) is null)
        {
            CheckMembership();
            return;
        }

        // Has to be read before _guildInfo is assigned below, or no load would ever count as the
        // first.
        var isFirst = _guildInfo is null;
        team.SortMembers();
        _guildInfo = team;
        if (_TypeGuildInfo == TypeGuildInfo.ViewChat)
        {
            _socialViewManager.UpdateUIChatTeamView(team);
        }
        else
        {
            _socialViewManager.ShowMyTeamView(team);
        }

        // Comes after the assignment to _guildInfo, because SumScores adds up the members stored
        // there.
        PushWhatIsDue(team);
        if (isFirst)
        {
            TeamFeedback.ClearCache();
            _socialViewManager.SetupChat();
        }
    }

    public virtual void OnLoadGuildMembers(bool isFaulted, Exception? exception, object? result)
    {
        Logger.Log($"OnLoadGuildMembers Success: {!isFaulted}");
        if (result is DocumentSnapshot[] users)
        {
            // Stored before the chat is told to refresh, so that the new documents are in place by
            // then.
            _members = Array.ConvertAll(users, user => user.ToDictionary());
            _chatController.ClearUserAtTemp();
            _chatController.Connected();
        }
    }

    protected override void OnCreate() => GuildListener.instance.Callback = this;

    private static GuildInfoAdvance[] TeamsOf(DocumentSnapshot[] snapshots) =>
        Array.ConvertAll(snapshots, snapshot => snapshot.ConvertTo<GuildInfoAdvance>());

    private void PushWhatIsDue(GuildInfoAdvance team)
    {
        if (isPushScore)
        {
            // The sum takes the other members' levels from the team and the player's from the
            // device: others at 10 and 20 with a device level of 12 give 42.
            LeaderboardController.instance.PushUserAndTeamScoreToLeaderboard(
                DataSocialController.instance.GetCurrentScoreLeaderboard(), false, (int)SocialGuildManager.instance.SumScores(true), false);
        }

        if (isPushShareData)
        {
            SocialGuildManager.instance.UpdateShareDataCountMember(team.members.Length);
        }

        // Each change of membership is pushed once; later loads of the same team send nothing.
        isPushScore = isPushShareData = false;
    }

    /// <summary>
    /// Clears the push flags too, so a caller that wants a push has to set them after this call.
    /// </summary>
    private void ForgetTeam()
    {
        TeamFeedback.ClearCache();
        LeaderboardManager.instance.Caching.Clear();
        _chatController.Disconnected();
        _socialViewManager.ClearChat();
        (_guildInfo, _members, _meInfoAdvanceCaching) = (null, [], new());
        isPushScore = isPushShareData = false;
    }
}
