namespace SocialServices.Demo.Advance;

/// <summary>Finds teams by name.</summary>
public class SearchView(Node canvas, TeamList list, TextInput _inputFieldSearch, PopupInfo _popupInfo) : CustomViewCanvas(canvas)
{
    private const int ShortestSearch = 3;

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
            SocialGuildManager.instance.SocialViewManager.SetSearchView(this);
            SocialGuildManager.instance.SearchGuild(_inputFieldSearch.Text);
        }
    }

    public void UpdateUIListGuilds(GuildInfoAdvance[] Data)
    {
        list.Clear();
        list.Add(Data.Where(team => team.id != SocialGuildManager.instance.GuildId), OnClick);
        list.ExplainIfEmpty("No team found.\nCheck the name, or create one!");
        list.ExplainIfFew("Not the team you meant?\nType its whole name to find it.");
    }

    public void OnClick(ItemGuild itemGuild) => _popupInfo.ShowPopup(itemGuild.Data?.info);
}
