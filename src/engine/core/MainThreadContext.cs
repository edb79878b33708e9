using System.Collections.Concurrent;

namespace Pebblix.Engine;

/// <summary>Brings the continuations of tasks that game code awaits back into the step.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    public override void Post(SendOrPostCallback d, object? state) => Post(() => d(state));

    public void Drain()
    {
        for (var left = _queue.Count; left > 0 && _queue.TryDequeue(out var action); left--)
        {
            Faults.Guard(action);
        }
    }

    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    /// <summary>Puts the thread's former context back.</summary>
    public readonly struct Scope(SynchronizationContext? former) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(former);
    }
}
