/*
 * Lays out buttons for each kind of leaderboard request above a shared list of rows. The buttons
 * call SocialLeaderboardDemo directly, and that component fills the list when the answers arrive.
 */
using Pebblix.SocialScreens;
using Pebblix.UiKit;
using static Pebblix.SocialDemo.DemoUi;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialDemo;

/// <summary>The leaderboard tester: its requests above the rows.</summary>
internal static class LeaderboardDemoLayout
{
    /// <summary>
    /// The part names given in BuildRow are looked up as text when a row is filled, so both places
    /// must agree.
    /// </summary>
    private static readonly Template RankRow = new("RankRow", BuildRow);

    public static Node Build()
    {
        // The list starts four control rows down, one for each Commands line below. Another line
        // of commands needs a larger factor.
        var list = List(4 * (ControlHeight + Gap), Art.EmptyLeaderboard, "Ask for a top list and for the ranks around.", out var rows);
        // The medals are passed in order of place, since a row takes its medal by index. The board
        // is made before the buttons because they bind to its methods.
        var board = new SocialLeaderboardDemo(
            RankRow, RankRowLayout.Separator, rows, [.. Enumerable.Range(0, Art.MedalCount).Select(Art.Medal)]);
        var requests = Column(Gap,
            Commands(
                (Tone.Green, "Push Score", board.PushScoreToLeaderboard),
                (Tone.Green, "Push Team", board.PushScoreToGuildLeaderboard)),
            Commands(
                (Tone.Blue, "World Top", board.GetTopRanks),
                (Tone.Blue, "World Around", () => board.GetAroundRanks(filtered: false)),
                (Tone.Blue, "World Rank", () => board.GetCurrentRank(filtered: false))),
            Commands(
                (Tone.Purple, "Local Top", board.GetTopFilterRanks),
                (Tone.Purple, "Local Around", () => board.GetAroundRanks(filtered: true)),
                (Tone.Purple, "Local Rank", () => board.GetCurrentRank(filtered: true))),
            Commands((Tone.Orange, "Team Top", board.GetTopGuildRanks), (Tone.Orange, "Team Around", board.GetGuildAroundRanks)));
        return Page("RanksWindow", list, requests.Docked(Anchor.Top)).Add(board);
    }

    /// <summary>
    /// The medal and the number share one spot, and the code that fills the row shows one of them
    /// and hides the other.
    /// </summary>
    private static Node BuildRow() =>
        Panel(Surfaces.Row, FullWidth, RowHeight).With(
            Icon(null, 104).Named("IndexImage").At(Anchor.Left, 80, 4),
            Text("", TextStyles.Heading, 130).Named("IndexText").At(Anchor.Left, 80, 4),
            PlayerText(out _, 620).Named("Name").Docked(Anchor.Left, 164, 4),
            Text("", TextStyles.Heading, 170, TextAlign.Right).Named("Score").Docked(Anchor.Right, -32, 4));
}
