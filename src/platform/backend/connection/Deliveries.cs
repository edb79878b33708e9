using System.Collections.Concurrent;
using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>What is waiting to be handed to the game inside the pump, in the order in which it became known.</summary>
internal sealed class Deliveries(BackendClientOptions options)
{
    private readonly long _start = options.Time.GetTimestamp();
    private readonly PriorityQueue<Action, (TimeSpan Due, long Order)> _waiting = new();
    private readonly ConcurrentQueue<Action> _continuations = new();
    private long _count;

    /// <summary>Monotonic time on the client's clock.</summary>
    public TimeSpan Now => options.Time.GetElapsedTime(_start);

    /// <summary>True when the next run has something to do.</summary>
    public bool HasDue => !_continuations.IsEmpty || (_waiting.TryPeek(out _, out var at) && at.Due <= Now);

    public static BackendException TimedOut() => new(BackendError.TimedOut, "The server did not answer in time.");

    public static BackendException Unavailable() => new(BackendError.Unavailable, "The server cannot be reached.");

    public void Post(Action action) => _waiting.Enqueue(action, (Now, _count++));

    /// <summary>Posts what the server sent, after the set latency.</summary>
    public void PostFromServer(Action action) => _waiting.Enqueue(action, (Now + options.Latency, _count++));

    /// <summary>Posts an answer, or a time-out when the latency would carry it past its deadline.</summary>
    public void PostAnswer(Action answer, TimeSpan deadline, Action<BackendException> fail)
    {
        if (options.Latency > TimeSpan.Zero && Now + options.Latency > deadline)
        {
            _waiting.Enqueue(() => fail(TimedOut()), (deadline, _count++));
        }
        else
        {
            PostFromServer(answer);
        }
    }

    /// <summary>A task that needs no server and still completes only inside the pump.</summary>
    public Task<T> Soon<T>(Func<T> result)
    {
        var promise = new Promise<T>();
        Post(() => promise.Keep(result));
        return promise.Task;
    }

    public void WhenDone(Task task, Action callback) => task.ContinueWith(
        _ => _continuations.Enqueue(callback), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>Runs what is due. What these callbacks post waits for the next run, so a retry loop cannot hold up a step.</summary>
    public void Run()
    {
        var now = Now;
        var end = _count;
        RunContinuations();
        while (_waiting.TryPeek(out var action, out var at) && at.Due <= now && at.Order < end)
        {
            _waiting.Dequeue();
            Guard(action);
            RunContinuations();
        }
    }

    private void RunContinuations()
    {
        for (var left = _continuations.Count; left > 0 && _continuations.TryDequeue(out var callback); left--)
        {
            Guard(callback);
        }
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception fault) when (options.ReportFault is not null)
        {
            options.ReportFault(fault);
        }
    }
}
