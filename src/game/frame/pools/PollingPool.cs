namespace Pebblix.Frame;

/// <summary>A pool of components that takes one back by itself once it has fallen idle.</summary>
/// <param name="prefab">Builds a node with a <typeparamref name="T"/>.</param>
public abstract class PollingPool<T>(Template prefab)
    where T : Component
{
    private readonly Queue<T> pool = [];
    private readonly List<T> inuse = [];
    private int lastCheckFrame = -1;

    protected IReadOnlyList<T> InUse => inuse;

    /// <summary>An active component: the one that has been free the longest, or a new one at the top of the scene.</summary>
    public T Get()
    {
        // Once a frame only, so that a component handed out in this frame has the time to become busy.
        if (lastCheckFrame != Time.FrameCount)
        {
            lastCheckFrame = Time.FrameCount;
            Reclaim();
        }

        T? component;
        while (pool.TryDequeue(out component) && component.IsDestroyed)
        {
        }

        component ??= prefab.Instantiate<T>(Stage.Current.Root);
        inuse.Add(component);
        component.Node.SetActive(true);
        return component;
    }

    protected abstract bool IsActive(T component);

    private void Reclaim()
    {
        for (var i = 0; i < inuse.Count; i++)
        {
            var component = inuse[i];
            if (component.IsDestroyed || !IsActive(component))
            {
                inuse.RemoveAt(i--);
                component.Node.SetActive(false);
                pool.Enqueue(component);
            }
        }
    }
}
