namespace SocialServices.Demo.Advance;

/// <summary>Asks before the player leaves one team for another.</summary>
public class PopupChangeGuild(TeamCard current, TeamCard next) : PopupGuild
{
    public PopupChangeGuildData? Data { get; private set; }

    public virtual void ShowPopup(PopupChangeGuildData data)
    {
        ShowPopup();
        Data = data;
        current.Show(data.CurrentGuild);
        next.Show(data.NewGuild);
    }

    public virtual void OnClickYes() => Data?.ActionYes(this);

    public virtual void OnClickNo() => Data?.ActionNo(this);

    /// <summary>The two teams and what each answer does.</summary>
    public sealed record PopupChangeGuildData(
        GuildInfoAdvance CurrentGuild, GuildInfoAdvance NewGuild, Action<PopupChangeGuild> ActionYes, Action<PopupChangeGuild> ActionNo);
}
