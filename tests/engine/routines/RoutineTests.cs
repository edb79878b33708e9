/*
 * Checks in which frame paused code goes on. Marking is the routine under test: it notes its name
 * and the frame number at its start and after each wait, so the list of marks shows both timing
 * and order. The owner is a plain CanvasGroup, used only because routines belong to a component.
 */
using System.Collections;

namespace Pebblix.Engine.Tests;

/// <summary>Routines and awaited tasks, and the steps in which they go on.</summary>
public sealed class RoutineTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly List<string> _marks = [];
    private readonly Component _owner;

    public RoutineTests() => _owner = _stage.Add(new CanvasGroup());

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_first_step_runs_at_once_and_each_wait_ends_in_its_frame()
    {
        var task = new TaskCompletionSource();
        Time.Scale = 0.5f;

        _owner.StartRoutine(
            Marking("r", null, Wait.EndOfFrame, Wait.Seconds(0.5f), Wait.RealSeconds(0.5f), Marking("inner", Wait.NextFrame), task.Task));
        _stage.Step(100);
        task.SetResult();
        _stage.Step();

        // At half speed 0.5 scaled seconds take 60 frames, from 1 to 61, while 0.5 real seconds
        // take 30. The inner routine starts in the frame that reaches it, and the outer one goes
        // on in the frame in which it ends.
        Assert.Equal(["r@0", "r@1", "r@1", "r@61", "r@91", "inner@91", "inner@92", "r@92", "r@101"], _marks);
    }

    [Fact]
    public void Routines_due_together_go_on_in_the_order_in_which_they_paused()
    {
        _owner.StartRoutine(Marking("a", Wait.Seconds(0.1f), Wait.Seconds(0.1f)));
        _owner.StartRoutine(Marking("b", Wait.Seconds(0.2f)));
        _stage.Run(1);

        // Both are due in frame 12, but b paused in frame 0 and a paused again only in frame 6.
        Assert.Equal(["b@12", "a@12"], _marks[^2..]);
    }

    [Fact]
    public void Deactivating_ends_routines_for_good_but_not_repeating_calls()
    {
        var ticks = 0;
        _owner.StartRoutine(Marking("r", Wait.Seconds(0.5f)));
        _owner.StartRepeating("Tick", () => ticks++, delay: 0.5f, period: 1);

        _owner.Node.SetActive(false);
        _stage.Run(0.2f);
        _owner.Node.SetActive(true);
        _stage.Run(2.4f);
        _owner.CancelRepeating("Tick");
        _stage.Run(2);

        Assert.Equal(["r@0"], _marks);
        // Ticks fall at 0.5, 1.5 and 2.5 of the 2.6 seconds. Had the inactive 0.2 seconds not
        // counted, the third would fall at 2.7 and be missed.
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void What_game_code_awaits_continues_inside_a_step()
    {
        // The option keeps SetResult from running the awaiting code inline, so the mark can appear
        // only through the step.
        var answer = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _stage.Stage.Run(() => Await().Forget());

        answer.SetResult();
        Assert.Empty(_marks);
        _stage.Step();
        Assert.Equal(["answered"], _marks);

        async Task Await()
        {
            await answer.Task;
            _marks.Add("answered");
        }
    }

    private IEnumerator Marking(string name, params object?[] waits)
    {
        _marks.Add($"{name}@{Time.FrameCount}");
        foreach (var wait in waits)
        {
            yield return wait;
            _marks.Add($"{name}@{Time.FrameCount}");
        }
    }
}
