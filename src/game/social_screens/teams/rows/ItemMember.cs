using System.Globalization;
using Pebblix.UiKit;

namespace SocialServices.Demo.Advance;

/// <summary>A member's row. For the admin, a tap on it brings out the kick button.</summary>
public sealed class ItemMember(ItemMember.Parts parts) : UIListViewItem
{
    public ItemMemberData? Data { get; private set; }

    /// <summary>Lists a team's members in their order. The action goes to every row but the player's own.</summary>
    public static void Fill(UIListView list, GuildInfoAdvance team, Action<ItemMember>? action)
    {
        list.clearAll();
        foreach (var (index, member) in team.members.Index())
        {
            var isYou = member.uid == SocialUser.Id;
            var shown = isYou && member.name == "" ? SocialGuildManager.instance.SocialGuild._meInfoAdvanceCaching : member;
            list.addItem(new ItemMemberData(member.uid, index + 1, shown.name, shown.help, shown.level, isYou ? null : action, isYou));
        }
    }

    public override void updateUI(object? data)
    {
        if (data is not ItemMemberData member)
        {
            return;
        }

        Data = member;
        parts.Rank.Text = member.topNumber > Art.MedalCount ? $"{member.topNumber}" : "";
        parts.Medal.Sprite = SocialTextureManager.GetOrdinalNumberSprite(member.topNumber);
        parts.Name.Text = member.name;
        parts.Helps.Text = member.helps.ToString(CultureInfo.InvariantCulture);
        parts.Level.Text = member.level.ToString(CultureInfo.InvariantCulture);
        parts.ActionMark.SetActive(member.OnClick is not null);
        if (member.isYou)
        {
            parts.Background.Style = SocialTextureManager.GetInitSpriteItemMemberYou();
            foreach (var caption in parts.Captions)
            {
                caption.Style = caption.Style with { Color = SocialTextureManager.GetInitColorItemMemberYou() };
            }
        }

        HideKick();
    }

    public void OnClickItemMember()
    {
        if (Data?.OnClick is not null)
        {
            parts.Kick.SetActive(!parts.Kick.ActiveSelf);
            Node.GetInParent<GroupButtonController>()?.HideAllAction(this);
        }
    }

    public override void onClick()
    {
        HideKick();
        base.onClick();
        Data?.OnClick?.Invoke(this);
    }

    public void HideKick() => parts.Kick.SetActive(false);

    public void HideItem() => Node.SetActive(false);

    // A press on the row itself is left alone, however long it lasts: it ends as a kick or as a tap on the row.
    protected override void OnFrame()
    {
        if (parts.Kick.ActiveSelf && Input.Pressed && Input.PressedNode?.IsWithin(Node) != true)
        {
            HideKick();
        }
    }

    /// <summary>What the row shows and does. The rank is counted from 1.</summary>
    public sealed record ItemMemberData(
        string id, int topNumber, string name, float helps, float level, Action<ItemMember>? OnClick, bool isYou);

    /// <summary>The row's objects.</summary>
    public sealed record Parts(
        Box Background, Image Medal, Label Rank, Label Name, Label Helps, Label Level, Label[] Captions, Node ActionMark, Node Kick);
}
