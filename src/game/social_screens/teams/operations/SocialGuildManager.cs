/*
 * Gives the screens and the game one place to reach the player's team, mostly by forwarding to
 * SocialGuild and SocialViewManager. Joining, leaving and kicking are also tracked here. Writes to
 * the player's own member entry go straight to GuildManager, except that a rename first waits in a
 * routine, and help points are queued by AddHelp, taken off in OnFrame and written a frame later
 * through SocialGuild.
 */
using System.Collections;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>The door through which the screens and the rest of the game reach the player's team.</summary>
public sealed class SocialGuildManager(SocialGuild _socialGuild, SocialViewManager socialViewManager) : MonoSingleton<SocialGuildManager>
{
    private const float RenameDelaySeconds = 2;

    /// <summary>
    /// The newest entry comes off first, which does no harm because each one is simply added to a
    /// running total.
    /// </summary>
    private readonly Stack<int> listHelps = [];

    public SocialGuild SocialGuild => _socialGuild;

    public SocialViewManager SocialViewManager => socialViewManager;

    public PopupInfo PopupInfo => socialViewManager.Popups.Info;

    public PopupInfoHasGuild PopupInfoHasGuild => socialViewManager.Popups.OwnInfo;

    /// <summary>
    /// Null while logged out, even if a user document that names a team is still held. HasGuild and
    /// the CheckAndUpdate methods follow this rule.
    /// </summary>
    public string? GuildId => FirebaseManager.IsLoggedIn ? _socialGuild.GuildId : null;

    public bool HasGuild => !string.IsNullOrEmpty(GuildId);

    public string? UserID() => SocialUser.Id;

    public string GetCurrentNameUser() => SocialUser.DisplayName;

    public bool IsAdmin() => _socialGuild.IsAdmin();

    /// <summary>
    /// The total is 0 for a team that is not loaded, plus the device's level if the player is
    /// included.
    /// </summary>
    public float SumScores(bool includeMe) => SumScores(_socialGuild._guildInfo, includeMe);

    /// <summary>The player counts with the device's level, since the member entry may be stale.</summary>
    public float SumScores(GuildInfoAdvance? team, bool includeMe) =>
        (team?.LevelsWithout(UserID()) ?? 0) + (includeMe ? DataSocialController.instance.GetCurrentLevel() : 0);

    public void SortData(GuildInfoAdvance data) => data.SortMembers();

    public void CreateGuild(GuildInfoAdvance guildInfoAdvance, Action? refund = null) => _socialGuild.CreateGuild(guildInfoAdvance, refund);

    public void SearchGuild(string searchStr) => _socialGuild.SearchGuild(searchStr);

    public void LoadGuildInfo(SocialGuild.TypeGuildInfo typeGuildInfo) => _socialGuild.LoadGuildInfo(typeGuildInfo);

    public void GetGuildInfo(string guildId) => _socialGuild.GetGuildInfo(guildId);

    public void ApplyToGuild(string guildId)
    {
        TeamFeedback.Track("teamchat_guild_join");
        _socialGuild.ApplyToGuild(guildId);
    }

    public void LeaveGuild()
    {
        TeamFeedback.Track("teamchat_guild_leave");
        _socialGuild.LeaveGuild();
    }

    public void KickMember(string memberId)
    {
        TeamFeedback.Track("teamchat_guild_kick");
        _socialGuild.KickMember(memberId);
    }

    /// <summary>
    /// Takes the new total and not a change, so callers work it out first: a team of 5 that loses
    /// one member passes 4.
    /// </summary>
    public void UpdateShareDataCountMember(int countMember) =>
        GuildManager.instance.UpdateSharedData(new() { [SocialGuild.MemberCountField] = countMember });

    public void UpdateLevel(float level) => GuildManager.instance.UpdateMemberInfo(new() { ["level"] = level });

    public void UpdateName(string nameUser) => GuildManager.instance.UpdateMemberInfo(new() { ["name"] = nameUser });

    /// <summary>
    /// The method for callers that do not know whether there is a team; without one, no member
    /// entry exists to write to.
    /// </summary>
    public void CheckAndUpdateLevelGuild(float level)
    {
        if (HasGuild)
        {
            UpdateLevel(level);
        }
    }

    public void CheckAndUpdateNameUser()
    {
        if (HasGuild)
        {
            // The name is read now and written after the delay. A second rename within that time
            // starts its own routine, so both names are written, the later one last.
            StartRoutine(C_UpdateName(GetCurrentNameUser()));
        }
    }

    /// <summary>Queues help points; one entry is written in each frame.</summary>
    public void AddHelp(int help) => listHelps.Push(help);

    /// <summary>
    /// Writes at once, past the queue that AddHelp fills.
    /// </summary>
    public void Action_AddHelp(int help) => _socialGuild.AddHelp(help);

    public void OpenTeamChat() => socialViewManager.Show();

    public void SetDefaultViewChat()
    {
        OpenTeamChat();
        socialViewManager.ShowChatTab();
    }

    public void RefreshNameUIAllItemListChat() => _socialGuild.ChatController.RefreshUINameListChat();

    protected override void OnFrame()
    {
        // Three queued amounts take three frames to start, and each is written in the frame after
        // its own start.
        if (listHelps.TryPop(out var help))
        {
            StartRoutine(C_AddHelp(help));
        }
    }

    private IEnumerator C_UpdateName(string nameUser)
    {
        yield return Wait.Seconds(RenameDelaySeconds);
        UpdateName(nameUser);
    }

    private IEnumerator C_AddHelp(int help)
    {
        // Moves the write out of the frame that took the entry off the stack.
        yield return Wait.NextFrame;
        Action_AddHelp(help);
    }
}
