/*
 * Keeps track of which listeners wait on which topic and turns the store's change events into
 * MarkStale calls. Each listener also counts against its address until it is removed. Both maps
 * are touched only under _lock, and listeners are woken after it is released.
 */
namespace Pebblix.Backend;

/// <summary>The listeners of all connections by topic, so that a write costs by its own listeners and not by all of them.</summary>
internal sealed class ListenerRegistry
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, HashSet<Listener>> _byTopic = [];
    private readonly Dictionary<string, int> _byAddress = [];
    private readonly Limits _limits;

    public ListenerRegistry(Store store, Limits limits)
    {
        _limits = limits;
        store.Changed += Wake;
        // This event names no topics, so every listener has to read again.
        store.ChangesMissed += WakeAll;
    }

    /// <param name="address">The address that the listener's connection is counted by.</param>
    public void Add(Listener listener, string address)
    {
        lock (_lock)
        {
            // The limit is checked before either map changes, so a refused listener leaves nothing
            // behind to remove.
            var count = _byAddress.GetValueOrDefault(address);
            if (count >= _limits.ListenersPerAddress)
            {
                throw new BackendException(BackendError.LimitExceeded, "Too many listeners from this address.");
            }

            _byAddress[address] = count + 1;
            if (!_byTopic.TryGetValue(listener.Topic, out var listeners))
            {
                _byTopic[listener.Topic] = listeners = [];
            }

            listeners.Add(listener);
        }
    }

    /// <summary>
    /// Call it once for each Add that succeeded, with the same address: the count drops even if the
    /// listener is not found, and an address without a count throws.
    /// </summary>
    public void Remove(Listener listener, string address)
    {
        lock (_lock)
        {
            if (_byAddress[address] == 1)
            {
                _byAddress.Remove(address);
            }
            else
            {
                _byAddress[address]--;
            }

            if (_byTopic.TryGetValue(listener.Topic, out var listeners) && listeners.Remove(listener) && listeners.Count == 0)
            {
                // Empty sets are dropped, so that topics nobody listens to any more do not pile
                // up.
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

        // Wake takes the lock anew. A listener added in between starts out stale, so it reads
        // without being woken.
        Wake(topics);
    }

    private void Wake(IReadOnlyCollection<string> topics)
    {
        List<Listener> concerned;
        lock (_lock)
        {
            // Copied under the lock, because the sets may change as soon as it is released.
            concerned = [.. topics.SelectMany(topic => _byTopic.GetValueOrDefault(topic) ?? [])];
        }

        concerned.ForEach(listener => listener.MarkStale());
    }
}
