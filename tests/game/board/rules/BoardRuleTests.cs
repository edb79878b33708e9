/*
 * Checks three board rules: when a chain of dots closes a loop, how a total is split into goals,
 * and how often each colour is drawn. The last two are random, so they are sampled many times and
 * judged by their extremes or their shares.
 */
namespace Pebblix.Board.Tests;

/// <summary>Loops, the goal roll and the colours of new dots.</summary>
public sealed class BoardRuleTests : IDisposable
{
    private readonly TestStage _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each pair of digits is a cell's two coordinates. Closing on 11 in the second case leaves the
    /// leading 22 outside the loop, so its diagonal step does no harm and four dots count. Closing
    /// on the last or the last but one dot encloses too few.
    /// </summary>
    [Theory]
    [InlineData("00 10 11 01", "00", true)]
    [InlineData("22 11 10 00 01", "11", true)]
    [InlineData("00 10 20 21 11 01", "00", true)]
    [InlineData("00 10 11", "00", false)]
    [InlineData("00 11 10 01", "00", false)]
    [InlineData("00 10 21 11", "00", false)]
    [InlineData("00 10 11 01", "01", false)]
    [InlineData("00 10 11 01", "11", false)]
    public void A_loop_has_an_even_number_of_dots_and_no_diagonal_step(string chain, string closing, bool isLoop)
    {
        static Cell Parse(string cell) => new(cell[0] - '0', cell[1] - '0');

        Assert.Equal(isLoop, ChainRules.ClosesLoop(chain.Split(' ').Select(Parse), Parse(closing)));
    }

    /// <summary>
    /// With a minimum of 6, a total of 42 in three goals leaves at most 42 - 12 = 30 for one. 11 is
    /// less than 3 * 6, so it is split evenly into 3, 4 and 4. The limits are exact, so the 500
    /// draws have to reach both ends.
    /// </summary>
    [Theory]
    [InlineData(42, 3, 6, 30)]
    [InlineData(18, 3, 6, 6)]
    [InlineData(11, 3, 3, 4)]
    [InlineData(4, 1, 4, 4)]
    public void A_split_adds_up_and_is_even_when_the_total_is_too_small(int total, int goals, int least, int most)
    {
        var splits = Enumerable.Range(0, 500).Select(_ => LogicLevelManager.randomDot(total, goals, 6)).ToList();

        Assert.All(splits, split => Assert.Equal((goals, total), (split.Count, split.Sum())));
        Assert.Equal((least, most), (splits.Min(split => split.Min()), splits.Max(split => split.Max())));
    }

    /// <summary>
    /// Two open goals get 80 / 2 = 40 percent each, and the other three colours share the remaining
    /// 20, about 7 each. With one goal finished its colour counts as an ordinary one, but the open
    /// goal still gets 40 and not 80. With none open the five colours are equal.
    /// </summary>
    [Theory]
    [InlineData(9, 9, new[] { 7, 40, 7, 40, 7 })]
    [InlineData(9, -1, new[] { 15, 40, 15, 15, 15 })]
    [InlineData(0, 0, new[] { 20, 20, 20, 20, 20 })]
    public void Open_colour_goals_share_the_dropping_percent(int orangeLeft, int blueLeft, int[] percents)
    {
        var level = new LevelDesign { droppingPercent = 80, typeBall = [new(1, orangeLeft), new(3, blueLeft), new(10, 2)] };
        var picker = new RandomWithProb();

        var drawn = Enumerable.Range(0, 10_000).CountBy(_ => picker.RandomIndex(level, 5)).ToDictionary();

        Assert.All(percents.Index(), color => Assert.Equal(color.Item, drawn[color.Index] / 100.0, tolerance: 2));
    }
}
