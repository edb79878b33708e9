/*
 * Fills a leaderboard with sixty rivals and the player, builds two kinds of page over that board
 * and compares the rows each one draws. The scores are pushed before the pages are shown, as the
 * rows come from the ranks the server holds by then. Rivals push through clients of their own and
 * the player through LeaderboardManager, with SocialWorld running each call to its end.
 */
using Pebblix.SocialCore;
using Pebblix.SocialScreens;
using Pebblix.Tests.SocialCore;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;

namespace Pebblix.Tests.SocialScreens;

/// <summary>The rows that a leaderboard page puts together from the top ranks and those around the player.</summary>
public sealed class LeaderboardPageTests : IDisposable
{
    private const int Rivals = 60;
    private const int BestScore = 1000;

    private readonly SocialWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Places run from 1. Third place lies within the top twenty, so no second block follows. Place
    /// 45 gets ten places above it and nine below, 35 to 54. Place 25 would get 15 to 34 in the
    /// same way, but its block starts at 21 because the first twenty are already listed.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(25, 21, 34)]
    [InlineData(45, 35, 54)]
    public void Both_kinds_of_page_show_the_top_twenty_and_after_a_gap_the_places_around_a_player_below_them(int place, int from, int to)
    {
        var board = SocialBoardSettings.Current.Players;
        var rivals = Enumerable.Range(0, Rivals).Select(_ => _world.AddPlayer().Client).ToList();
        _world.SignIn();

        // The server lets a level rise only as fast as levels are won, so the accounts have played a while.
        _world.Stage.Clock.Advance(TimeSpan.FromDays(1));
        foreach (var (rival, client) in rivals.Index())
        {
            // Rivals score 1000, 998, 996 and so on, which leaves an odd score free between
            // neighbours for the player.
            var row = new FieldMap { ["leaderboardId"] = board, ["value"] = BestScore - 2 * rival };
            _world.Finish(client.CallFunctionAsync(CloudFunction.PUSH_LEADERBOARD, row));
        }

        _world.Ask<bool>(done => UserManager.instance.UpdateProfile(new() { ["displayName"] = "Me", ["country"] = "FR" }, done));
        // For place 3 the score is 1000 - 6 + 3 = 997, under 1000 and 998 and above 996. Being
        // odd, it ties with no rival.
        _world.Ask<bool>(done => LeaderboardManager.instance.PushToLeaderboard(board, BestScore - 2 * place + 3, callback: done));
        SaveGameManager.Ins._userData.currentLevel = 30;
        var tab = new LeaderboardLayout();
        var single = LeaderboardLayout.SinglePage(out _);
        Scenes.Add(Canvas.Create("Social", Layers.Screen).With(tab.Root, single)
            .Add(new SocialServiceInit(new PopupController(), () => { }))
            .Add(new DataSocialControllerPebblix())
            .Add(new SocialServicesAdvanceManager(SocialTextureData.Load()))
            .Add(new DataInitLeaderboard(board, "teams", tab.Pages)));

        // A 0 stands for the gap.
        int[] expected = [.. Enumerable.Range(1, 20), .. from == 0 ? [] : Enumerable.Range(from, to - from + 1).Prepend(0)];
        (Node, Action)[] pages = [(tab.Root, tab.Players.Show), (single, single.Require<StateLeaderBoard>().Show)];
        foreach (var (page, show) in pages)
        {
            show();
            // The rows may appear some time after Show returns, so the world runs until the first
            // rank row exists.
            _world.Until(() => page.GetInChildren<RankRow>() is not null);
            // An item that is not a RankRow, such as the gap, becomes null here and counts as 0 in
            // the comparison below.
            var rows = page.GetAllInChildren<UIListViewItemCustom>().Select(row => (row as RankRow)?.Shown).ToList();
            Assert.Equal(expected, rows.Select(row => row?.stt ?? 0));
            Assert.Equal(place, Assert.Single(rows, row => row is { isMe: true })?.stt);
        }
    }
}
