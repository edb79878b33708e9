/*
 * Runs a search by team name and lists the answer. Search checks the text and the connection,
 * registers this view with SocialViewManager and sends the text to SocialGuildManager;
 * UpdateUIListGuilds then fills the list with the teams it is given. _searched carries the text
 * from the one step to the other, so the closing note judges what was asked, not what the field
 * holds by then.
 */
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Finds teams by name.</summary>
public class SearchView(Node canvas, TeamList list, TextInput _inputFieldSearch, PopupInfo _popupInfo) : CustomViewCanvas(canvas)
{
    private const int ShortestSearch = 3;
    private const string NoneFound = "No team found.\nCheck the name, or create one!";

    // A short answer holds every team that the search reaches, so a team that is not among them begins otherwise.
    private const string NotMeant = "Not the team you meant?\nCheck how its name begins.";
    private const string NoneNamed = "No team by that name.\nMaybe one of these?";

    private string _searched = "";

    public NoticeGuild? _noticeSearch { get; init; }

    /// <summary>Takes the place of <see cref="_noticeSearch"/>.</summary>
    public Action? NoticeAction { get; set; }

    public override void Show()
    {
        base.Show();
        ClearAllListGuild();
    }

    public void ClearAllListGuild()
    {
        // Clear hides the empty-list panel, so the prompt has to come after it; with no rows left,
        // ExplainIfEmpty brings the panel back.
        list.Clear();
        list.NoInternetLayer.SetActive(false);
        list.ExplainIfEmpty("Find a team by its name.");
    }

    public void ClearTextSearch() => _inputFieldSearch.Text = "";

    public virtual bool CheckSearch() => _inputFieldSearch.Text.Length >= ShortestSearch;

    public void Search()
    {
        if (!CheckSearch())
        {
            NoticeGuild.Tell(NoticeAction, _noticeSearch);
        }
        else if (TeamFeedback.CheckInternet(list.NoInternetLayer))
        {
            TeamFeedback.Track("teamchat_search_guild");
            // Registered before the request goes out, because the tab has two search pages and the
            // results belong to the one that asked.
            SocialGuildManager.instance.SocialViewManager.SetSearchView(this);
            _searched = _inputFieldSearch.Text;
            SocialGuildManager.instance.SearchGuild(_searched);
        }
    }

    public void UpdateUIListGuilds(GuildInfoAdvance[] Data)
    {
        // The player's own team is left out, so an answer holding only that team counts as empty.
        var found = Data.Where(team => team.id != SocialGuildManager.instance.GuildId).ToList();
        list.Clear();
        list.Add(found, OnClick);
        list.ExplainIfEmpty(NoneFound);
        list.ExplainIfFew(found.Exists(team => TeamSearch.Matches(_searched, team.name)) ? NotMeant : NoneNamed);
    }

    public void OnClick(ItemGuild itemGuild) => _popupInfo.ShowPopup(itemGuild.Data?.info);
}
