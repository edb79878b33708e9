using System.Collections;

namespace Pebblix.Frame;

/// <summary>Runs on the main thread what any thread hands it, in the order of arrival.</summary>
public sealed class MainThreadDispatcher : Molvar.SingletonMono<MainThreadDispatcher>
{
    private static readonly StageLocal<Queue<IEnumerator>> _executionQueue = new();

    public void Enqueue(IEnumerator routine)
    {
        var queue = _executionQueue.Value;
        lock (queue)
        {
            queue.Enqueue(routine);
        }
    }

    public void Enqueue(Action action) => Enqueue(ActionWrapper(action));

    // Other threads cannot make a new dispatcher, so the first one must outlive the scene load.
    protected override void OnCreate() => Scenes.Keep(Node);

    protected override void OnFrame()
    {
        var queue = _executionQueue.Value;
        lock (queue)
        {
            while (queue.TryDequeue(out var routine))
            {
                StartRoutine(routine);
            }
        }
    }

    private static IEnumerator ActionWrapper(Action action)
    {
        action();
        yield return null;
    }
}
