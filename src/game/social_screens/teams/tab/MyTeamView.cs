/*
 * Shows the player's own team in the tab and keeps its member rows in step with the held record.
 * UpdateUI refreshes the header on each call but rebuilds the rows and the note only when the
 * member data differs, so an unchanged update leaves the list alone. The admin's rows carry a kick
 * action, which hides the row at once and then sends the request.
 */
using System.Globalization;
using Pebblix.UiKit;

namespace SocialServices.Demo.Advance;

/// <summary>The player's own team with its members, whom the admin can remove.</summary>
/// <param name="note">Says under a short list of members why it is short; it lies among the rows.</param>
public class MyTeamView(
    Node canvas, TeamCard header, UIListView _listViewInfoMembers, PopupInfo _popupInfo, (ListNote Note, Label Reason) note)
    : CustomViewCanvas(canvas)
{
    private const string Alone = "Just you so far!\nOther players can find\nyour team and join it.";
    private const string Few = "That's the whole team!\nThere is room for {0} more.";

    public GuildInfoAdvance? Data { get; private set; }

    public static bool EqualsData(MemberInfoAdvance data, MemberInfoAdvance data2) =>
        (data.uid, data.help, data.level, data.name, data.role) == (data2.uid, data2.help, data2.level, data2.name, data2.role);

    public override void Show()
    {
        base.Show();
        UpdateUI(SocialGuildManager.instance.SocialGuild._guildInfo);
        SocialGuildManager.instance.SocialViewManager.OnClickShowMyTeamView();
    }

    public void Show(GuildInfoAdvance data)
    {
        UpdateUI(data);
        // A sheet already open is refilled in place, without ShowPopup, so it is neither sorted
        // again nor brought to the front.
        if (_popupInfo.Node.ActiveSelf)
        {
            _popupInfo.RefreshUI(data);
        }
    }

    public void UpdateUI(GuildInfoAdvance? data)
    {
        // Taken before the assignment, or the new record would be compared with itself.
        var oldData = Data;
        Data = data;
        header.Show(data);
        // A null team leaves the old rows standing; Clear is what removes them.
        if (data is not null && !EqualsListData(data, oldData))
        {
            ItemMember.Fill(_listViewInfoMembers, data, data.IsAdmin(SocialUser.Id) ? OnKick : null);
            Explain(data.members.Length);
        }
    }

    public void Clear()
    {
        // This also sets Data to null, so the next team finds no old member count to match and its
        // rows are built afresh.
        UpdateUI(null);
        _listViewInfoMembers.clearAll();
        note.Note.Hide();
    }

    /// <summary>Compares with what the rows show, since a donation changes the held record in place.</summary>
    public bool EqualsListData(GuildInfoAdvance data, GuildInfoAdvance? oldData) =>
        oldData?.members.Length == data.members.Length
        && data.members.Zip(oldData.members).All(pair => EqualsData(pair.First, pair.Second))
        && _listViewInfoMembers.ListUIItems.OfType<ItemMember>().Select(row => row.Data?.helps)
            .SequenceEqual(data.members.Select(member => (float?)member.help));

    public void OnKick(ItemMember itemMember)
    {
        if (itemMember.Data is { } member)
        {
            // The row is switched off and not removed, so ShowAllMembers can bring it back.
            itemMember.HideItem();
            TeamFeedback.ShowLoading();
            SocialGuildManager.instance.KickMember(member.id);
        }
    }

    public void ShowAllMembers()
    {
        foreach (var row in _listViewInfoMembers.ListUIItems)
        {
            row.Node.SetActive(true);
        }
    }

    /// <summary>
    /// Without a team Data is null, and the popup then stays closed.
    /// </summary>
    public void OnClickDetail() => _popupInfo.ShowPopup(Data);

    private void Explain(int members)
    {
        // With a limit of 50 and 3 members the note offers room for 47 more; a team above the
        // limit gives 0 and not a negative number.
        var room = Math.Max(0, DataSocialController.instance.GetMaxMember() - members);
        note.Reason.Text = members == 1 ? Alone : string.Format(CultureInfo.InvariantCulture, Few, room);
        note.Note.Follow(members);
    }
}
