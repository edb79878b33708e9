/*
 * Sends requests to LeaderboardManager and receives the answers through the ILeaderboard
 * callbacks. The top rows and the rows around the player arrive separately, and each is kept in
 * its own field. Every successful answer calls DrawRows, which waits until both fields are filled,
 * merges them, and draws the top list, a separator and then the surrounding rows. World, country
 * and team requests share these fields, so a new answer replaces the rows of an earlier request of
 * another kind.
 */
using Pebblix.SocialCore;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>Pushes random scores and asks for ranks. It draws once it has both a top list and the rows around the player.</summary>
public sealed class SocialLeaderboardDemo(
    Template leaderboardItem, Template leaderboardTop10, Node leaderboardContent, IReadOnlyList<Sprite> topSprites)
    : Component, ILeaderboard
{
    private const int MAX_TOP_RANKS = 20;
    private const int MAX_AROUND_RANKS = 10;
    private const int ScoreLimit = 300;
    private const int TraceNumberLimit = 100;

    /// <summary>
    /// Null means that no answer has come yet, which differs from an answer with no rows. DrawRows
    /// relies on that difference.
    /// </summary>
    private List<FieldMap>? _leaderboardList;
    private List<FieldMap>? _leaderboardAroundList;

    public string LeaderboardId { get; init; } = DemoBoards.Players;

    public string GuildLeaderboardId { get; init; } = DemoBoards.Teams;

    private static LeaderboardManager Boards => LeaderboardManager.instance;

    /// <summary>
    /// The player's name is stored with the score because rows are drawn from the name in the rank
    /// itself. The country goes along for the filtered lists.
    /// </summary>
    public void PushScoreToLeaderboard() => Boards.PushToLeaderboard(
        LeaderboardId,
        Chance.Range(1, ScoreLimit),
        new() { [RankFields.Name] = SocialUser.DisplayName, [RankFields.ExpireTime] = LeaderboardController.ExpireSeconds },
        SocialUser.Country);

    public void PushScoreToGuildLeaderboard() => Boards.PushToLeaderboard(
        GuildLeaderboardId,
        Chance.Range(1, ScoreLimit),
        new() { [RankFields.ExpireTime] = LeaderboardController.ExpireSeconds, ["isGuild"] = true });

    public void GetTopRanks() => Boards.GetTopRanks(LeaderboardId, RankFields.World);

    /// <summary>
    /// A player without a country gets the world list instead.
    /// </summary>
    public void GetTopFilterRanks() =>
        Boards.GetTopRanks(LeaderboardId, SocialUser.Has(SocialUser.CountryField) ? SocialUser.Country : RankFields.World);

    public void GetAroundRanks(bool filtered) => Boards.GetAroundRanks(LeaderboardId, MAX_AROUND_RANKS, filtered: filtered);

    public void GetCurrentRank(bool filtered) => Boards.GetRank(LeaderboardId, filtered: filtered);

    public void GetTopGuildRanks() => Boards.GetTopRanks(GuildLeaderboardId, RankFields.World);

    public void GetGuildAroundRanks() => Boards.GetAroundRanks(GuildLeaderboardId, MAX_AROUND_RANKS);

    public void OnGetTopRanks(bool isFaulted, Exception? exception, FieldMap parameters, object? result)
    {
        Logger.Log($"OnGetTopRanks {Chance.Range(0, TraceNumberLimit)}");
        // An answer without top rows is dropped, so the list already held stays in place.
        if (!isFaulted && (result as FieldMap)?.GetValueOrDefault(RankFields.TopRows) is not null)
        {
            _leaderboardList = RankFields.RowsOf(result, RankFields.TopRows);
            DrawRows();
        }
    }

    public void OnGetCurrentRank(bool isFaulted, Exception? exception, FieldMap parameters, object? result)
    {
        if (isFaulted)
        {
            Logger.Log(exception);
        }
        else
        {
            // The player's own rank is not drawn from this answer. The rows already held are only
            // drawn again.
            DrawRows();
        }
    }

    public void OnGetAroundRanks(bool isFaulted, Exception? exception, FieldMap parameters, object? result)
    {
        Logger.Log($"OnGetAroundRank done.{!isFaulted}");
        if (!isFaulted)
        {
            _leaderboardAroundList = RankFields.RowsOf(result, RankFields.AroundRows);
            _leaderboardAroundList.ForEach(rank => Logger.LogFormat(
                "Around Rank {0}: {1} ({2})", rank.TextOf(RankFields.Place), rank.TextOf(RankFields.Name), rank.TextOf(RankFields.Score)));
            DrawRows();
        }
    }

    /// <summary>
    /// There is one callback slot, so the component created last receives the answers.
    /// </summary>
    protected override void OnCreate() => LeaderboardListener.InstanceOrNull?.Callback = this;

    private void DrawRows()
    {
        if (_leaderboardList is null || _leaderboardAroundList is null)
        {
            return;
        }

        // The old rows are removed only after both lists are known to exist, so a first answer
        // alone changes nothing on screen. The merged lists go back into the fields, and the next
        // drawing starts from them.
        leaderboardContent.DestroyChildren();
        (_leaderboardList, _leaderboardAroundList) =
            DemoExtension.MergeRanks(_leaderboardList, _leaderboardAroundList, MAX_TOP_RANKS, MAX_AROUND_RANKS);
        foreach (var (index, rank) in _leaderboardList.Index())
        {
            AddRow(rank, index);
        }

        leaderboardTop10.Instantiate(leaderboardContent);
        foreach (var (index, rank) in _leaderboardAroundList.Index())
        {
            // A stored place counts from zero, as AddRow adds one: place 41 is shown as 42. A row
            // without a place falls back to its position in this list.
            AddRow(rank, rank.ContainsKey(RankFields.Place) ? rank.WholeOf(RankFields.Place) : index);
        }
    }

    private void AddRow(FieldMap rank, int index)
    {
        var row = leaderboardItem.Instantiate(leaderboardContent);
        var (medal, place) = (row.Part<Image>("IndexImage"), row.Part<Label>("IndexText"));
        // An index past the last sprite gives null, which selects the number instead of a medal.
        // With three sprites, index 2 shows the third medal and index 3 shows "4".
        medal.Sprite = topSprites.ElementAtOrDefault(index);
        medal.Node.SetActive(medal.Sprite is not null);
        place.Text = $"{index + 1}";
        place.Node.SetActive(medal.Sprite is null);
        row.Part<Label>("Name").Text = rank.TextOf(RankFields.Name);
        row.Part<Label>("Score").Text = rank.TextOf(RankFields.Score);
    }
}
