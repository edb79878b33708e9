using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Shows the player's own team, with leaving and, for the admin, editing.</summary>
public class PopupInfoHasGuild(TeamSheet sheet, PopupConfirm _popupConfirm, Button editBtn, PopupEditGuild popupEditGuild)
    : PopupInfo(sheet, _popupChangeGuild: null)
{
    public override void RefreshUI(GuildInfoAdvance guildInfoAdvance)
    {
        base.RefreshUI(guildInfoAdvance);
        editBtn.Node.SetActive(guildInfoAdvance.IsAdmin(SocialUser.Id));
    }

    public override float SumScores(bool includeMe) => base.SumScores(true);

    /// <summary>The form takes the sheet's place, as the question to leave does, so that one popup stands on the screen.</summary>
    public void OnEditGuild()
    {
        if (Data is not null)
        {
            HidePopup();
            popupEditGuild.Hidden = ShowPopup;
            popupEditGuild.SetData(Data);
            popupEditGuild.Node.SetAsLastSibling();
            popupEditGuild.Show();
        }
    }

    public void OnLeaveGuild()
    {
        HidePopup();
        _popupConfirm.ShowPopup(new(ConfigData.TitleRemove, ConfigData.LeaveGuild, OnClickYes, OnClickNo));
    }

    public void OnClickYes(PopupConfirm popupConfirm)
    {
        popupConfirm.HidePopup();
        TeamFeedback.ShowLoading();
        GuildListener.instance.OnLeave.RemoveAllListeners();
        Teams.LeaveGuild();
    }

    public void OnClickNo(PopupConfirm popupConfirm)
    {
        popupConfirm.HidePopup();
        ShowPopup();
    }

    protected override void OnCreate() => editBtn.Clicked += OnEditGuild;
}
