using Pebblix.UiKit;

namespace SocialServices.Demo.Advance;

/// <summary>A scrolling list of teams, with what stands in its place while it is empty or there is no connection.</summary>
/// <param name="Note">Says under a short list why it is short; it lies among the rows.</param>
public sealed record TeamList(
    UIListViewCustom Rows, ScrollView Scroll, Node Empty, Label EmptyReason, Node NoInternetLayer, ListNote Note, Label NoteReason)
{
    private const int TeamRow = 0;
    private const int LoadingRow = 1;

    /// <summary>Appends those of the teams that are not listed yet.</summary>
    public void Add(IEnumerable<GuildInfoAdvance> teams, Action<ItemGuild> onClick)
    {
        foreach (var team in teams.ExceptBy(Rows.ListUIItems.OfType<ItemGuild>().Select(row => row.Data?.info.id), team => team.id))
        {
            team.SortMembers();
            Rows.addItem(new ItemGuild.ItemGuildData(team, DataSocialController.instance.GetMaxMember(), onClick), TeamRow);
        }
    }

    public UIListViewItemCustom? AddLoading() => Rows.addItem(null, LoadingRow);

    public void Clear()
    {
        Rows.clearAll();
        Empty.SetActive(false);
        Note.Hide();
        Scroll.NormalizedPosition = 1;
    }

    public void ExplainIfEmpty(string reason)
    {
        EmptyReason.Text = reason;
        Empty.SetActive(Rows.Count == 0);
    }

    /// <summary>Says why when the list is short; a list that fills the page, or an empty one, says nothing below its rows.</summary>
    public void ExplainIfFew(string reason)
    {
        NoteReason.Text = reason;
        Note.Follow(Rows.ListUIItems.OfType<ItemGuild>().Count());
    }
}
