/*
 * Keeps a stack of enumerators and runs the innermost one until a step asks for a pause. Advance
 * turns what that step yielded into a Wait, and Pause stores it with its due time and the current
 * frame. IsDue later reads these to tell whether Advance may be called again. Stop only sets a
 * flag, which Advance checks between steps.
 */
using System.Collections;

namespace Pebblix.Engine;

/// <summary>A running sequence of steps, and the handle that stops it.</summary>
public sealed class Routine
{
    // Sixty steps of a float sixtieth must count as a second.
    private const double Tolerance = 1e-5;

    private readonly Stack<IEnumerator> _nesting = new();
    private bool _stopped;
    private Wait _wait = Wait.NextFrame;
    private double _dueAt;
    private int _pausedInFrame;

    internal Routine(Component owner, IEnumerator steps, bool needsActiveNode)
    {
        Owner = owner;
        NeedsActiveNode = needsActiveNode;
        _nesting.Push(steps);
    }

    public bool IsRunning => !_stopped && !Owner.IsDestroyed;

    internal Component Owner { get; }

    internal bool NeedsActiveNode { get; }

    public void Stop() => _stopped = true;

    /// <summary>
    /// Apart from end-of-frame waits, a paused routine does not resume in the frame in which it
    /// paused, so even Seconds(0) lasts until the next one.
    /// </summary>
    internal bool IsDue(bool endOfFrame) => _wait.Kind switch
    {
        WaitKind.EndOfFrame => endOfFrame,
        _ when endOfFrame || _pausedInFrame == Time.FrameCount => false,
        WaitKind.Seconds => Stage.Current.ScaledSeconds + Tolerance >= _dueAt,
        WaitKind.RealSeconds => Stage.Current.RealSeconds + Tolerance >= _dueAt,
        _ => _wait.Condition?.Invoke() ?? true,
    };

    /// <summary>Runs steps until one of them pauses or the routine ends.</summary>
    internal void Advance()
    {
        while (IsRunning)
        {
            if (!_nesting.TryPeek(out var steps))
            {
                Stop();
            }
            else if (!steps.MoveNext())
            {
                // The sequence beneath goes on in the same frame, with no pause between.
                _nesting.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                _nesting.Push(nested);
            }
            else if (Pause(ToWait(steps.Current)))
            {
                return;
            }
        }
    }

    private static Wait ToWait(object? yielded) => yielded switch
    {
        null => Wait.NextFrame,
        Wait wait => wait,
        Task task => UntilDone(task),
        Routine other => UntilDone(other),
        Tween tween => UntilDone(tween),
        _ => throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}."),
    };

    /// <summary>
    /// IsCompleted is also true of a failed or cancelled task, so the routine goes on after those
    /// too.
    /// </summary>
    private static Wait UntilDone(Task task) => Wait.Until(() => task.IsCompleted);

    private static Wait UntilDone(Routine other) => Wait.Until(() => !other.IsRunning);

    private static Wait UntilDone(Tween tween) => Wait.Until(() => !tween.IsActive);

    private bool Pause(Wait wait)
    {
        _wait = wait;
        _pausedInFrame = Time.FrameCount;
        _dueAt = wait.Duration + (wait.Kind == WaitKind.RealSeconds ? Stage.Current.RealSeconds : Stage.Current.ScaledSeconds);
        // A condition that already holds means no pause, and Advance takes the next step at once.
        // Without a condition this compares null with true, so the routine pauses.
        return wait.Condition?.Invoke() != true;
    }
}
