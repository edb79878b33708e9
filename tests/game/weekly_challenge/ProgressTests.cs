/*
 * Checks how checkpoint progress is filled, restored, written as text and animated. Chain builds a
 * ladder from mission sizes and Saved writes it out through UserProgress, so a whole state
 * compares as one string. That text starts with the current checkpoint's index and its progress,
 * and ends with the checkpoints, each as its index and two flags. The remaining tests play the
 * home animation and check that the countdown fits its label.
 */
using ORVGameEvent.DynamicReward;
using ORVGameEvent.WeeklyChallenge;
using Pebblix.GameEvents;
using static ORVGameEvent.WeeklyChallenge.WeeklyChallengeGameEvent;

namespace Pebblix.Weekly.Tests;

/// <summary>The weekly challenge's chain of checkpoints: filling it, saving it and showing it at home.</summary>
public sealed class ProgressTests : WeeklyTests
{
    /// <summary>
    /// With missions of 10, 20 and 30, 35 objects fill the first two and leave 5 in the third,
    /// hence "2|5". 65 is 5 more than the ladder holds; the surplus goes and the index is left
    /// empty. Exactly 10 also lists checkpoint 1 for animation, as it has become the current one.
    /// </summary>
    [Theory]
    [InlineData(0, "0|0|0|0|0-0|0-0-0;1-0-0;2-0-0", 0)]
    [InlineData(10, "1|0|0|0|0-0|0-1-0;1-0-0;2-0-0", 0, 1)]
    [InlineData(35, "2|5|0|0|0-0|0-1-0;1-1-0;2-0-0", 0, 1, 2)]
    [InlineData(65, "|0|0|0|0-0|0-1-0;1-1-0;2-1-0", 0, 1, 2)]
    public void Objects_fill_the_chain_in_order_and_the_rest_is_dropped(int objects, string saved, params int[] animated)
    {
        var chain = Chain(10, 20, 30);

        chain.IncreaseProgress(objects);

        Assert.Equal(saved, Saved(chain));
        Assert.Equal(animated, chain.GetCheckPointListForAnimation()!.Select(checkPoint => checkPoint.Index));
    }

    /// <summary>
    /// In the second row the saved 15 exceeds a mission cut to 12, so that checkpoint fills and 3
    /// carries over to the next. A checkpoint added to a finished ladder becomes the current one;
    /// one no longer published is dropped.
    /// </summary>
    [Theory]
    [InlineData("1|15|0|0|0-0|0-0-1;1-0-0;2-0-0", "1|15|0|0|0-0|0-0-1;1-0-0;2-0-0", 10, 20, 30)]
    [InlineData("1|15|0|0|0-0|0-0-1;1-0-0;2-0-0", "2|3|0|0|0-0|0-0-1;1-1-0;2-0-0", 10, 12, 30)]
    [InlineData("|0|0|0|0-0|0-0-1;1-0-1", "2|0|0|0|0-0|0-0-1;1-0-1;2-0-0", 10, 20, 30)]
    [InlineData("|0|0|0|0-0|0-0-1;1-1-0;2-1-0", "|0|0|0|0-0|0-0-1;1-1-0", 10, 20)]
    public void Saved_progress_is_fitted_to_the_ladder_as_it_is_published_now(string saved, string restored, params int[] missions)
    {
        var (record, chain) = (UserProgress.Parse(saved)!, Chain(missions));

        chain.SetCheckPointsData(record.CurrentCheckPointIndex, record.CurrentProgress, record.CheckPointsStatus);

        Assert.Equal(restored, Saved(chain));
    }

    /// <summary>
    /// A wrong shape rejects the text: too few fields, a pair without its dash, a checkpoint of two
    /// parts. In the right shape, bad values are replaced instead: negative or unreadable numbers
    /// become 0, an unreadable index becomes empty and a flag of 2 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("2|7|3|0|4-25|0-0-1;1-1-0;2-0-0", "2|7|3|0|4-25|0-0-1;1-1-0;2-0-0")]
    [InlineData("|0|-1|-1|0-0", "|0|0|0|0-0")]
    [InlineData("x|y|z|w|a-b|3-2-1", "|0|0|0|0-0|3-0-1")]
    [InlineData("1|2", null)]
    [InlineData("1|2|3|4|5|0-0-0", null)]
    [InlineData("1|2|3|4|5-6|0-0-0;1-1", null)]
    public void The_saved_text_is_read_whole_or_not_at_all(string text, string? written) =>
        Assert.Equal(written, UserProgress.Parse(text)?.ToString());

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_home_animation_whose_bar_has_nothing_to_play_still_reports_its_end(bool atOnce)
    {
        var animator = Game.Add(new HomeRewardAnimator(WeeklyHomeLayout.RewardOverlay));
        Scenes.Add(WeeklyWidgets.Progress(WeeklySkin.All[0], 800, out var bar));
        var (reward, progress, ends) = (new RewardData("C", 1), new Progress(3, 10), 0);
        bar.Init(reward, progress, WeeklySkin.All[0].Object);
        // With atOnce the bar has nothing from the start; otherwise it holds one progress until it
        // is emptied just after PlayAnimation.
        bar.SetupDataForAnimation([], new(atOnce ? [] : [progress]));
        animator.Init(bar);
        animator.UpdateProgressAnimationData(new([reward]), new([progress]));
        animator.UpdateObjectCollectData(3, 1);
        void Count() => ends++;
        HomeRewardAnimator.OnDoneAnimationEvent += Count;

        animator.PlayAnimation();
        bar.SetupDataForAnimation([], []);
        Game.Run(4);

        // The event is static, so the handler is removed before the assertion, whose failure would
        // otherwise leave it attached for later tests.
        HomeRewardAnimator.OnDoneAnimationEvent -= Count;
        Assert.Equal((1, false, false), (ends, animator.IsAnimating, animator.IsAnimationPending));
    }

    /// <summary>
    /// The longer time comes to 167 hours, which takes three digits.
    /// </summary>
    [Theory]
    [InlineData(9 * 60 + 5)]
    [InlineData(167 * 3600 + 25 * 60 + 9)]
    public void The_double_collect_countdown_is_shown_whole_however_much_time_has_been_granted(int seconds)
    {
        Scenes.Add(WeeklyWidgets.Progress(WeeklySkin.All[0], 800, out _));
        var countdown = Scenes.FindAll<Label>(includeInactive: true).Single(label => label.Node.Name == "DoubleCollectTime");

        countdown.GetBoosterTimeFormat(TimeSpan.FromSeconds(seconds));
        Game.Step();

        Assert.False(countdown.IsTruncated);
    }

    private static CheckPointManager Chain(params int[] missions)
    {
        var chain = new CheckPointManager();
        chain.Init(null, RewardCodes.Table);
        chain.ProcessCheckPointData(Ladder(missions), Settings);
        return chain;
    }

    private static string Saved(CheckPointManager chain)
    {
        var record = new UserProgress();
        record.Update(chain, 0, 0);
        return record.ToString();
    }
}
