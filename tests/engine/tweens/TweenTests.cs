/*
 * Runs real tweens on a test stage and checks positions, callbacks and life spans frame by frame.
 * Each test starts tweens, lets the stage advance by steps or seconds, then compares the node's
 * state or the names that Note has put into the call log. Sixty steps make one second, so 15 steps
 * are a quarter of a one-second tween. xUnit builds a new instance for each case, so stage, node
 * and log start fresh.
 */
using System.Collections;

namespace Pebblix.Engine.Tests;

/// <summary>Tweens and sequences: eases, timing, chains, control and their cost.</summary>
public sealed class TweenTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly Node _node = new();
    private readonly List<string> _calls = [];

    /// <summary>
    /// Field initializers run before the constructor body, so the stage exists by the time the node
    /// joins the scene.
    /// </summary>
    public TweenTests() => Scenes.Add(_node);

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.InSine, 0.0761f)]
    [InlineData(Ease.OutQuad, 0.4375f)]
    [InlineData(Ease.InOutCubic, 0.0625f)]
    [InlineData(Ease.OutCirc, 0.6614f)]
    [InlineData(Ease.InBack, -0.0641f)]
    [InlineData(Ease.OutBack, 0.8174f)]
    [InlineData(Ease.InOutBack, -0.0997f)]
    public void A_tween_follows_its_ease_and_ends_in_the_step_that_is_due(Ease ease, float afterAQuarter)
    {
        // Over a distance of 1 the position equals the eased share: OutQuad after 15 of 60 steps
        // gives 1 - 0.75 * 0.75 = 0.4375. The tween is still active after step 59 and must end
        // exactly on its target in step 60.
        var tween = _node.MoveXTo(1, 1).SetEase(ease);
        _stage.Step(15);
        Assert.Equal(afterAQuarter, _node.Position.X, 0.0001f);
        _stage.Step(44);
        Assert.True(tween.IsActive);
        _stage.Step();
        Assert.Equal((true, 1), (tween.IsComplete, _node.Position.X));
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over()
    {
        // The delay ends at 0.5 s, after the node was put at X 10, so the way is 10 to 20. At 1 s
        // the tween is half done, and the default ease is at 0.75 there: 17.5. Y stays 3 because
        // only X is written.
        _node.MoveXTo(20, 1).SetDelay(0.5f);
        _stage.Run(0.25f);
        _node.Position = new Vector2(10, 3);
        _stage.Run(0.75f);
        Assert.Equal(new Vector2(17.5f, 3), _node.Position);
    }

    [Fact]
    public void A_chain_of_tweens_does_not_drift()
    {
        var links = 0;
        // A link lasts one and a half frames. 1 / 0.025 = 40 links fit into a second only if each
        // starts when the last one was due, not at the frame that noticed it; rounded up to two
        // frames each, there would be 30.
        void Link() => _node.MoveXTo(links, 0.025f).OnComplete(() =>
        {
            links++;
            Link();
        });

        Link();
        _stage.Run(1);
        Assert.Equal(40, links);
    }

    [Fact]
    public void Things_due_together_run_as_scheduled_and_before_a_routine_that_waits_as_long()
    {
        IEnumerator Steps()
        {
            _node.ScaleTo(2, 0.3f).OnComplete(Note("scale"));
            Tween.Delay(0.3f, Note("delay"));
            yield return Wait.Seconds(0.3f);
            _calls.Add("routine");
            yield return _node.ScaleTo(3, 0.1f);
            _calls.Add($"scale {_node.Scale.X}");
        }

        // The routine starts at step 6, so whatever lasts 0.3 s is due at step 24 and the log is
        // still empty after 23. The last ScaleTo takes 6 steps more, 30 in all.
        Tween.Delay(0.1f, () => _stage.Add(new CanvasGroup()).StartRoutine(Steps()));
        _stage.Step(23);
        Assert.Empty(_calls);
        _stage.Step(7);
        Assert.Equal(["scale", "delay", "routine", "scale 3"], _calls);
    }

    [Fact]
    public void Only_real_time_tweens_go_on_while_time_stands_still()
    {
        Time.Scale = 0;
        _node.ScaleTo(2, 0.1f).OnComplete(Note("scaled"));
        // Unlike ScaleTo, Tween.Delay goes by real time and fires although Time.Scale is 0.
        Tween.Delay(0.1f, Note("real"));
        _stage.Run(1);
        Assert.Equal(["real"], _calls);
    }

    [Fact]
    public void A_tween_outlasts_deactivation_but_not_destruction()
    {
        _node.MoveXTo(1, 0.1f).OnComplete(Note("inactive"));
        _node.MoveYTo(1, 0.3f).OnComplete(Note("destroyed"));
        // With endless loops, only the node's destruction can end this sequence here. The next one
        // loses its rotation at the same moment, yet its callback still has to run.
        var endless = Tween.Sequence().Append(_node.ScaleTo(2, 1)).SetLoops(Tween.Forever);
        Tween.Sequence().Append(_node.RotateTo(90, 0.3f)).AppendCallback(Note("the rest of a sequence"));
        _node.SetActive(false);
        _stage.Run(0.2f);
        _node.Destroy();
        _stage.Run(1);
        Assert.Equal(["inactive", "the rest of a sequence"], _calls);
        Assert.False(endless.IsActive);
    }

    [Fact]
    public void A_sequence_plays_its_timeline_and_repeats_its_callbacks_in_each_loop()
    {
        // One pass lasts 2 s: X reaches 10 at 0.5 while Y reaches 4 at 0.25, X rests until 1, then
        // goes on to 20. At 1.5 s X is therefore 15. At 2.25 s the second pass is 0.25 s old and X
        // is 5, which shows that a loop begins from the first start value, not from 20.
        Tween.Sequence()
            .AppendCallback(Note("first"))
            .Append(_node.MoveXTo(10, 0.5f).SetEase(Ease.Linear))
            .Join(_node.MoveYTo(4, 0.25f).OnComplete(Note("joined")))
            .AppendInterval(0.5f)
            .Append(_node.MoveXTo(20, 1).SetEase(Ease.Linear))
            .InsertCallback(0.75f, Note("inserted"))
            .SetLoops(2)
            .OnComplete(Note("done"));
        _stage.Run(1.5f);
        Assert.Equal(new Vector2(15, 4), _node.Position);
        _stage.Run(0.75f);
        Assert.Equal(new Vector2(5, 4), _node.Position);
        _stage.Run(1.75f);
        Assert.Equal(["first", "joined", "inserted", "first", "joined", "inserted", "done"], _calls);
    }

    [Fact]
    public void A_yoyo_sequence_retraces_its_way()
    {
        Tween.Sequence()
            .Append(_node.MoveXTo(10, 0.5f).SetEase(Ease.Linear))
            .Append(_node.MoveXTo(30, 0.5f).SetEase(Ease.Linear))
            .SetLoops(Tween.Forever, LoopMode.Yoyo);
        // A pass of 1 s is sampled four times. The second leg covers 20 in half a second, hence
        // its larger steps, and the way back visits the same points down to 0 before turning
        // again.
        foreach (var expected in new[] { 5, 10, 20, 30, 20, 10, 5, 0, 5, 10, 20 })
        {
            _stage.Run(0.25f);
            Assert.Equal(expected, _node.Position.X, 0.001f);
        }
    }

    [Fact]
    public void Tweens_are_paused_restarted_completed_and_killed_by_id_or_target()
    {
        _node.MoveXTo(10, 1).SetEase(Ease.Linear).SetId("arrow").OnComplete(Note("moved"));
        _stage.Run(0.5f);
        Tween.PauseAll("arrow");
        _stage.Run(1);
        Assert.Equal(5, _node.Position.X);
        // Restarting also lifts the pause: 0.25 s later X is 2.5, counted from 0 and not from 5.
        Tween.RestartAll(_node);
        _stage.Run(0.25f);
        Assert.Equal(2.5f, _node.Position.X);
        // Completing jumps to 10 and runs OnComplete, whereas the kill below leaves X where it is
        // and runs no callback.
        _node.CompleteTweens();
        _node.MoveXTo(0, 1).OnComplete(Note("killed"));
        _node.KillTweens();
        _stage.Run(2);
        Assert.Equal(10, _node.Position.X);
        Assert.Equal(["moved"], _calls);
    }

    [Fact]
    public void A_callback_may_kill_its_own_sequence_or_throw_without_harming_others()
    {
        // The lambda below captures this variable, so it must be assigned before the callbacks are
        // chained on.
        var sequence = Tween.Sequence();
        sequence.AppendCallback(() => sequence.Kill()).AppendCallback(Note("killed")).OnComplete(Note("killed"));
        Tween.Sequence().AppendCallback(() => throw new InvalidOperationException()).AppendCallback(Note("after the fault"));
        _stage.Step();
        Assert.Equal(["after the fault"], _calls);
        Assert.Single(Faults.Take());
    }

    [Fact]
    public void Paths_and_jumps_pass_their_points_and_wobbles_leave_no_trace()
    {
        var (jumper, wobbler) = (new Node(), new Node().At(3, 4));
        _node.MoveAlong([Vector2.Zero, new(1, 1), new(2, 0)], 1).SetEase(Ease.Linear);
        jumper.JumpTo(new Vector2(2, 0), height: 3, jumps: 1, 1);
        wobbler.PunchScale(0.3f, 1);
        wobbler.ShakePosition(5, 1);
        _stage.Run(0.5f);
        // The points are symmetric, so at an even pace half the time leads to the middle one. The
        // jump is at its peak then, with X halfway and Y at the full height of 3.
        Assert.True(Vector2.Distance(new Vector2(1, 1), _node.Position) < 0.001f);
        Assert.Equal(new Vector2(1, 3), jumper.Position);
        Assert.NotEqual(Vector2.One, wobbler.Scale);
        _stage.Run(0.5f);
        Assert.Equal((new Vector2(2, 0), new Vector2(2, 0)), (_node.Position, jumper.Position));
        Assert.Equal((new Vector2(3, 4), Vector2.One), (wobbler.Position, wobbler.Scale));
    }

    [Fact]
    public void A_route_ignores_repeated_points_and_is_travelled_at_an_even_speed()
    {
        var plain = Route.CatmullRom([Vector2.Zero, new(1, 1), new(3, 0)]);
        var repeated = Route.CatmullRom([Vector2.Zero, Vector2.Zero, new(1, 1), new(1, 1), new(3, 0)]);
        foreach (var part in (float[])[0, 0.3f, 0.5f, 0.8f, 1])
        {
            // Equality is exact here, so a repeated point may not shift the curve even by a
            // rounding difference.
            Assert.Equal(plain.PointAt(part), repeated.PointAt(part));
        }

        var line = Route.CatmullRom([Vector2.Zero, new(2, 0), new(4, 0)]);
        Assert.Equal((Vector2.Zero, new Vector2(4, 0)), (line.PointAt(0), line.PointAt(1)));
        Assert.True(Vector2.Distance(new Vector2(1, 0), line.PointAt(0.25f)) < 0.001f);
        Assert.True(Vector2.Distance(new Vector2(3, 0), line.PointAt(0.75f)) < 0.001f);
    }

    [Fact]
    public void Running_tweens_allocate_nothing()
    {
        Tween.Sequence().Append(_node.MoveAlong([Vector2.One], 0.1f)).Join(_node.PunchScale(1, 0.1f)).AppendCallback(() => { })
            .SetLoops(Tween.Forever);
        // Five loops of the 0.1 s sequence run first, so that one-time allocations are over before
        // the count is taken.
        _stage.Run(0.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _stage.Run(0.5f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Action Note(string call) => () => _calls.Add(call);
}
