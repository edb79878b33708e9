/*
 * Turns the create form into one that edits the team given to SetData, which has to be called
 * before Show, since Show fills the controls from it.
 */
namespace SocialServices.Demo.Advance;

/// <summary>The form in which the admin changes everything of a team but its name, for a price.</summary>
public class PopupEditGuild(TeamForm form, PopupSelectBadge picker) : CreateView(form, picker)
{
    public GuildInfoAdvance Data { get; private set; } = new();

    public void SetData(GuildInfoAdvance data) => Data = data;

    public override void Show()
    {
        base.Show();
        (Form.Name.Text, Form.Name.Interactable) = (Data.name, false);
        Form.Description.Text = Data.description;
        // Replaces the defaults and the create price that base.Show has just filled in, so it has
        // to come after that call.
        Fill(Data.RequiredLevel, Data.BadgeIndex, DataSocialController.instance.GetPriceEditGuild());
    }

    public virtual void OnEditMyTeam()
    {
        if (CheckGold())
        {
            TeamFeedback.Track("teamchat_update_guild");
            Pay();
            LoadingNotClosePopupController.instance.ShowLoading();
            // The name comes from Data, as its field is locked.
            SocialGuildManager.instance.SocialGuild.UpdateGuildInfo(Describe(Data.name), OnRefund);
            Hide();
        }
    }

    protected override void Submit() => OnEditMyTeam();
}
