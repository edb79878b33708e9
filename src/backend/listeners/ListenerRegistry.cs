namespace Pebblix.Backend;

/// <summary>The listeners of all connections by topic, so that a write costs by its own listeners and not by all of them.</summary>
internal sealed class ListenerRegistry
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, HashSet<Listener>> _byTopic = [];

    public ListenerRegistry(Store store)
    {
        store.Changed += Wake;
        store.ChangesMissed += WakeAll;
    }

    public void Add(Listener listener)
    {
        lock (_lock)
        {
            if (!_byTopic.TryGetValue(listener.Topic, out var listeners))
            {
                _byTopic[listener.Topic] = listeners = [];
            }

            listeners.Add(listener);
        }
    }

    public void Remove(Listener listener)
    {
        lock (_lock)
        {
            if (_byTopic.TryGetValue(listener.Topic, out var listeners) && listeners.Remove(listener) && listeners.Count == 0)
            {
                _byTopic.Remove(listener.Topic);
            }
        }
    }

    private void WakeAll()
    {
        List<string> topics;
        lock (_lock)
        {
            topics = [.. _byTopic.Keys];
        }

        Wake(topics);
    }

    private void Wake(IReadOnlyCollection<string> topics)
    {
        List<Listener> concerned;
        lock (_lock)
        {
            concerned = [.. topics.SelectMany(topic => _byTopic.GetValueOrDefault(topic) ?? [])];
        }

        concerned.ForEach(listener => listener.MarkStale());
    }
}
