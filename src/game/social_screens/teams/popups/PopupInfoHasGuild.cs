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

    /// <summary>
    /// The form opens over the sheet, which stays beneath it through the save and is then filled anew; only the form's cross shows.
    /// </summary>
    public void OnEditGuild()
    {
        if (Data is not null)
        {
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
