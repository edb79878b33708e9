using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>The client's listeners, which it registers again with every new connection.</summary>
internal sealed class ListenerSet
{
    private readonly List<Listener> _listeners = [];
    private readonly CallQueue _calls;
    private readonly Deliveries _deliveries;
    private long _lastNumber;

    public ListenerSet(CallQueue calls, Deliveries deliveries)
    {
        _calls = calls;
        _deliveries = deliveries;
        calls.SnapshotArrived += Receive;
        calls.ConnectionLost += () => _listeners.ForEach(listener => listener.Registered = false);
    }

    public IDisposable Add(
        string collection, FieldMap target, Action<IReadOnlyList<DocumentSnapshot>> onSnapshot, Action<BackendException>? onError)
    {
        var listener = new Listener(this, ++_lastNumber, collection, target, onSnapshot, onError);
        _listeners.Add(listener);
        Resume();
        return listener;
    }

    /// <summary>
    /// Sign-ins under way. One may end the login that the listeners were registered with, and a listener woken meanwhile is then
    /// refused until it is registered again, once the sign-in has ended.
    /// </summary>
    public int SignInsUnderWay { get; set; }

    public void StopAll() => _listeners.ToList().ForEach(Stop);

    /// <summary>
    /// Registers every listener again with the login that now signs the calls, as the server may end the one they had. Each gets a
    /// new number, so that nothing the old registration still sends reaches it.
    /// </summary>
    public void RegisterAgain()
    {
        foreach (var listener in _listeners)
        {
            if (listener.Registered)
            {
                _calls.Call(Operation.StopListening, new() { ["listener"] = listener.Number }, _ => true);
                listener.Registered = false;
            }

            listener.Number = ++_lastNumber;
        }

        Resume();
    }

    /// <summary>Registers the listeners that the server does not know, and passes on what arrived while offline.</summary>
    public void Resume()
    {
        if (!_calls.IsReachable)
        {
            return;
        }

        foreach (var listener in _listeners)
        {
            if (!listener.Registered)
            {
                Register(listener);
            }

            Announce(listener);
        }
    }

    private void Register(Listener listener)
    {
        listener.Registered = true;
        _calls.Send(Operation.Listen, new(listener.Target) { ["listener"] = listener.Number }, _ => { }, failure =>
        {
            listener.Registered = false;
            if (!failure.IsUnanswered)
            {
                End(listener, failure);
            }
        });
    }

    private void Receive(long number, FieldMap result)
    {
        if (_listeners.Find(listener => listener.Number == number) is not { } listener)
        {
            return;
        }

        if (Wire.FailureIn(result) is { } failure)
        {
            if (failure.Error == BackendError.Unauthenticated && SignInsUnderWay > 0)
            {
                listener.Registered = false;
                return;
            }

            _deliveries.PostFromServer(() => End(listener, failure));
            return;
        }

        var known = listener.Latest.ToDictionary(document => document.Id);
        foreach (var wire in result.Items<FieldMap>("documents"))
        {
            var document = DocumentSnapshot.FromWire(listener.Collection, wire);
            known[document.Id] = document;
        }

        var latest = result.Items<string>("ids").ConvertAll(id => known[id]);
        var same = listener.HasHeard && latest.Select(Stamp).SequenceEqual(listener.Latest.Select(Stamp));
        listener.Latest = latest;
        listener.HasHeard = true;
        listener.HasNews |= !same;
        if (!_calls.Offline)
        {
            Announce(listener);
        }

        static (string, long) Stamp(DocumentSnapshot document) => (document.Id, document.Version);
    }

    private void Announce(Listener listener)
    {
        if (!listener.HasNews)
        {
            return;
        }

        listener.HasNews = false;
        DocumentSnapshot[] documents = [.. listener.Latest];
        _deliveries.PostFromServer(() =>
        {
            if (_listeners.Contains(listener))
            {
                listener.OnSnapshot(documents);
            }
        });
    }

    private void End(Listener listener, BackendException failure)
    {
        if (_listeners.Remove(listener))
        {
            listener.OnError?.Invoke(failure);
        }
    }

    private void Stop(Listener listener)
    {
        if (_listeners.Remove(listener))
        {
            _calls.Call(Operation.StopListening, new() { ["listener"] = listener.Number }, _ => true);
        }
    }

    /// <summary>One listener and what it last heard.</summary>
    private sealed class Listener(
        ListenerSet owner,
        long number,
        string collection,
        FieldMap target,
        Action<IReadOnlyList<DocumentSnapshot>> onSnapshot,
        Action<BackendException>? onError) : IDisposable
    {
        public long Number { get; set; } = number;

        public string Collection => collection;

        public FieldMap Target => target;

        public Action<IReadOnlyList<DocumentSnapshot>> OnSnapshot => onSnapshot;

        public Action<BackendException>? OnError => onError;

        public List<DocumentSnapshot> Latest { get; set; } = [];

        public bool Registered { get; set; }

        public bool HasHeard { get; set; }

        public bool HasNews { get; set; }

        public void Dispose() => owner.Stop(this);
    }
}
