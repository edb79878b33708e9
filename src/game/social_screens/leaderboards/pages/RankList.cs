using Pebblix.UiKit;

namespace SocialServices.Demo.Advance;

/// <summary>The rows of one leaderboard page, or the picture that says that there are none, or why there are so few.</summary>
/// <param name="content">Its template 0 is a row and its template 1 the gap.</param>
/// <param name="notes">Under a list of the own row alone, and under any other short list; each in the rows' container.</param>
public sealed class RankList(
    UIListViewCustom content, Node empty, LoadingLayerLeaderboard loadingLayer, (ListNote Alone, ListNote Few) notes)
{
    private const int RowTemplate = 0;
    private const int GapTemplate = 1;

    public LoadingLayerLeaderboard LoadingLayer => loadingLayer;

    public IEnumerable<RankRow> Rows => content.ListUIItems.OfType<RankRow>();

    /// <summary>Shows the entries, of which a null is the gap. Rows that fit are kept, and refilled only if they differ.</summary>
    public void Draw(IReadOnlyList<RankData?> entries)
    {
        loadingLayer.Hide();
        empty.SetActive(entries.Count == 0);
        foreach (var (index, entry) in entries.Index())
        {
            var template = entry is null ? GapTemplate : RowTemplate;
            if (content.getItem(index)?.ID != template)
            {
                content.clearFrom(index);
                content.addItem(entry, template);
            }
            else if (content.getItem(index) is RankRow row && row.Shown != entry)
            {
                row.updateUI(entry);
            }
        }

        content.clearFrom(entries.Count);
        var (shown, hidden) = entries is [{ isMe: true }] ? notes : (notes.Few, notes.Alone);
        hidden.Hide();
        shown.Follow(entries.Count);
    }
}
