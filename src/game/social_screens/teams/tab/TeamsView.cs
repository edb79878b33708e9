/*
 * Lists recommended teams page by page. Show asks for the first page when no rows are left, and
 * OnChangeValueScrollRect asks for further ones near the bottom. Replies come in through SetData,
 * StopLoadMore or OnPageFailed, and each of them ends the loading state. LastData marks where the
 * next page begins, so a fresh start needs an empty list and RefreshPagination before
 * LoadGuildList.
 */
using System.Collections;
using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>The teams that have a free place, fullest first, loaded a page at a time as the player scrolls.</summary>
public class TeamsView(Node canvas, TeamList list, PopupInfo _popupInfo) : CustomViewCanvas(canvas)
{
    private const int PageSize = 10;
    private const string MemberCount = "sharedData." + SocialGuild.MemberCountField;
    private const string AllListed = "That's every open team!\nOr create your own.";

    /// <summary>The next page is asked for when about this many rows are left to scroll.</summary>
    private const float PaginationNumber = 4;

    private DocumentSnapshot? LastData;
    private UIListViewItemCustom? loading;
    private bool isLoading;
    private bool stopLoadMore;

    public bool IsClearWhenShow { get; init; }

    public override void Show()
    {
        base.Show();
        if (IsClearWhenShow)
        {
            list.Clear();
        }

        // The tab may be made ready unseen, and must not cover another screen then.
        if (list.Rows.Count == 0 && Node.ActiveInTree && TeamFeedback.CheckInternet(list.NoInternetLayer))
        {
            RefreshPagination();
            TeamFeedback.ShowLoading();
            LoadGuildList();
        }
    }

    /// <summary>
    /// LastData is null for the first page, and after that the snapshot that came with the latest
    /// reply.
    /// </summary>
    public void LoadGuildList() => GuildManager.instance.LoadGuildList(
        PageSize,
        [
            FirestoreQueryParameter.Where(FirestoreQueryMethod.LESS, MemberCount, DataSocialController.instance.GetMaxMember()),
            new(FirestoreQueryMethod.ORDER_DESCENDING, MemberCount),
        ],
        LastData);

    /// <summary>
    /// Call it only with the list cleared: it forgets the loading row without removing it, and
    /// SetStatusLoadingCanvas could then no longer find that row.
    /// </summary>
    public void RefreshPagination() => (LastData, loading, isLoading, stopLoadMore) = (null, null, false, false);

    public void SetData(GuildInfoAdvance[] guildInfoAdvances, DocumentSnapshot lastSnapshot)
    {
        LastData = lastSnapshot;
        SetStatusLoadingCanvas(false);
        RefreshUIListGuild(guildInfoAdvances);

        // A page that is not full was the last.
        if (guildInfoAdvances.Length < PageSize)
        {
            list.ExplainIfFew(AllListed);
        }
    }

    public void StopLoadMore()
    {
        Logger.Log("Stop Load More!");
        // The loading row counts in Rows.Count, so it has to go before ExplainIfEmpty tests for an
        // empty list.
        SetStatusLoadingCanvas(false);
        stopLoadMore = true;
        list.ExplainIfEmpty("No team is looking for players.\nCreate your own!");
        list.ExplainIfFew(AllListed);
    }

    /// <summary>Scrolling on, or showing the view again, asks once more.</summary>
    public void OnPageFailed()
    {
        SetStatusLoadingCanvas(false);
        list.ExplainIfEmpty("The teams could not be loaded.");
    }

    public void SetStatusLoadingCanvas(bool active)
    {
        isLoading = active;
        if (!active)
        {
            list.Rows.removeItem(loading);
            loading = null;
        }
    }

    public bool IsLimitRecommended() => list.Rows.Count >= DataSocialController.instance.GetRecommendedTeamLimit();

    public bool IsStopLoadMore() => stopLoadMore;

    public void LoadMore()
    {
        // Set before the row is added, so that a Scrolled event raised by the longer list finds
        // isLoading true and starts no second request.
        SetStatusLoadingCanvas(true);
        loading = list.AddLoading();
        StartRoutine(AskInNextFrame());
    }

    /// <param name="position">1 at the top and 0 at the bottom.</param>
    public void OnChangeValueScrollRect(float position)
    {
        // The threshold shrinks as the list grows: 4 / 10 = 0.4 with 10 rows, 0.1 with 40. With 3
        // rows it is above 1, so even the top position asks. An empty list is ruled out first,
        // because 4f / 0 is infinity and would let the request through.
        if (!isLoading && !IsStopLoadMore() && !IsLimitRecommended()
            && list.Rows.Count > 0 && position < PaginationNumber / list.Rows.Count)
        {
            LoadMore();
        }
    }

    public void OnClick(ItemGuild itemGuild) => _popupInfo.ShowPopup(itemGuild.Data?.info);

    protected override void OnCreate() => list.Scroll.Scrolled += OnChangeValueScrollRect;

    private void RefreshUIListGuild(GuildInfoAdvance[] page)
    {
        var game = DataSocialController.instance;
        // Level, connection and sign-in are tested when the reply arrives, since they may have
        // changed after the request.
        if (game.GetCurrentLevel() >= game.GetLevelToShowTeamChat()
            && TeamFeedback.CheckInternet(list.NoInternetLayer) && SocialUser.IsReady)
        {
            TeamFeedback.Track("teamchat_guild_view");
            list.Add(page, OnClick);
            // An earlier OnPageFailed may have left this panel showing.
            list.Empty.SetActive(false);
        }
    }

    private IEnumerator AskInNextFrame()
    {
        yield return Wait.NextFrame;
        LoadGuildList();
    }
}
