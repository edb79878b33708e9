/*
 * Fills a team's sheet from a record and handles the press on its join button. The press checks
 * level and room, then whether the player already has a team, then the profile, and either applies
 * at once or goes through the change-of-team popup. A change takes two steps: the leave request
 * goes out with a listener on the shared OnLeave event, and that listener sends the application.
 * Data holds the team on show and carries the choice from one step to the next.
 */
using System.Globalization;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Shows a team and carries the rules for joining it.</summary>
public class PopupInfo(TeamSheet sheet, PopupChangeGuild? _popupChangeGuild) : PopupGuild
{
    public GuildInfoAdvance? Data { get; private set; }

    protected TeamSheet Sheet => sheet;

    protected static SocialGuildManager Teams => SocialGuildManager.instance;

    /// <summary>Why a player of this level cannot join, or null.</summary>
    public static string? RefusalOf(GuildInfoAdvance team, int level, int unlockLevel, int maxMember) =>
        level < team.RequiredLevel ? Config.NOTICE_DONT_HAVE_ENOUGH_LEVEL
        : level < unlockLevel ? $"Reach Level {unlockLevel} to Join Teams!"
        : team.members.Length == maxMember ? Config.NOTICE_NO_SLOT
        : null;

    public virtual void ShowPopup(GuildInfoAdvance? guildInfoAdvance)
    {
        if (guildInfoAdvance is not null)
        {
            ShowPopup();
            Teams.SortData(guildInfoAdvance);
            RefreshUI(guildInfoAdvance);
        }
    }

    public virtual void RefreshUI(GuildInfoAdvance guildInfoAdvance)
    {
        Data = guildInfoAdvance;
        sheet.Card.Show(Data);
        sheet.RequiredLevel.Text = $"{Data.RequiredLevel}";
        sheet.Description.Text = Data.description;
        sheet.Description.Node.SetActive(!string.IsNullOrWhiteSpace(Data.description));
        sheet.WeeklyHelps.Text = "coming soon!!";
        // With a null action the rows are read-only: no arrow mark, and a tap brings out no kick
        // button.
        ItemMember.Fill(sheet.Members, Data, action: null);
        sheet.Score.Text = SumScores(false).ToString(CultureInfo.InvariantCulture);
    }

    public virtual float SumScores(bool includeMe) => Teams.SumScores(Data, includeMe);

    public override void Close()
    {
        sheet.Scroll.NormalizedPosition = 1;
        base.Close();
    }

    /// <summary>
    /// Also handed to CheckProfile as its callback, so a rerun starts again from the first check.
    /// </summary>
    public virtual void ButtonApplyClick()
    {
        if (Data is not { id.Length: > 0 })
        {
            return;
        }

        var game = DataSocialController.instance;
        // The first reason wins: at level 5, a team requiring 10 gives the level notice, while a
        // team requiring 3 with teams unlocking at 8 gives "Reach Level 8 to Join Teams!".
        if (RefusalOf(Data, game.GetCurrentLevel(), game.GetLevelToShowTeamChat(), game.GetMaxMember()) is { } refusal)
        {
            Refuse(refusal);
        }
        else if (Teams.SocialGuild.HasGuild)
        {
            OpenChangeGuildPopup();
        }
        else if (TeamFeedback.CheckProfile(ButtonApplyClick))
        {
            Teams.ApplyToGuild(Data.id);
            Close();
        }
    }

    public void OpenChangeGuildPopup()
    {
        if (Teams.SocialGuild._guildInfo is { } own && Data is not null)
        {
            HidePopup();
            _popupChangeGuild?.ShowPopup(new(own, Data, OnClickYesChangeGuild, OnClickNoChangeGuild));
        }
    }

    public void OnClickNoChangeGuild(PopupChangeGuild popupChangeGuild)
    {
        popupChangeGuild.HidePopup();
        ShowPopup(Data);
    }

    public void OnClickYesChangeGuild(PopupChangeGuild popupChangeGuild)
    {
        // Clears the shared event first, so repeated changes cannot leave this handler registered
        // twice and apply twice.
        GuildListener.instance.OnLeave.RemoveAllListeners();
        GuildListener.instance.OnLeave.AddListener(OnLeaveGuildAndJoinNewGuild);
        popupChangeGuild.HidePopup();
        // Closing leaves Data set, and the leave handler depends on that to know which team was
        // chosen.
        Close();
        TeamFeedback.ShowLoading();
        Teams.LeaveGuild();
    }

    /// <summary>Runs after the team node has dealt with the answer, a failure included.</summary>
    public void OnLeaveGuildAndJoinNewGuild(bool isFaulted, Exception? exception, object? result)
    {
        // Removed on failure too, or a later plain leave would join the team chosen here.
        GuildListener.instance.OnLeave.RemoveListener(OnLeaveGuildAndJoinNewGuild);
        if (!isFaulted && Data is { } chosen)
        {
            // The lambda keeps the team captured above, so showing another team during the reload
            // does not change where the application goes.
            TeamFeedback.ReloadUser(() =>
            {
                LeaderboardController.instance.WaitForChangeTeam = true;
                Teams.ApplyToGuild(chosen.id);
            });
        }
    }

    protected virtual void Refuse(string reason) => NoticePopupController.instance.Open("SOS", reason, "OK");
}
