namespace SocialServices.Demo.Advance;

/// <summary>A team's row in a list.</summary>
public sealed class ItemGuild(TeamCard card) : UIListViewItemCustom
{
    public ItemGuildData? Data { get; private set; }

    public override void updateUI(object? data)
    {
        Data = data as ItemGuildData;
        card.Show(Data?.info, Data?.maxMember);
    }

    public override void onClick()
    {
        base.onClick();
        Data?.OnClick(this);
    }

    /// <summary>What the row shows and does.</summary>
    public sealed record ItemGuildData(GuildInfoAdvance info, int maxMember, Action<ItemGuild> OnClick);
}
