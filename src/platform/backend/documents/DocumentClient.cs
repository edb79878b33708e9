using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>The document database. What is written is a map, or a record marked with <see cref="DocumentFieldAttribute"/>.</summary>
/// <remarks>Without the server, writes fail and are not queued, and reads answer with what they last saw.</remarks>
public sealed class DocumentClient
{
    private const int MaxTransactionAttempts = 25;

    private readonly CallQueue _calls;
    private readonly Deliveries _deliveries;
    private readonly ListenerSet _listeners;
    private readonly DocumentCache _cache;

    internal DocumentClient(CallQueue calls, Deliveries deliveries, ListenerSet listeners, DocumentCache cache)
    {
        _calls = calls;
        _deliveries = deliveries;
        _listeners = listeners;
        _cache = cache;
    }

    public bool CacheEnabled
    {
        get => _cache.Enabled;
        set => _cache.Enabled = value;
    }

    /// <summary>A missing document is no failure: its snapshot does not exist.</summary>
    public Task<DocumentSnapshot> GetAsync(DocumentReference document) =>
        Read(Operation.Get, Address(document), result => DocumentSnapshot.FromWire(document.Collection, result));

    /// <summary>A query without a limit gets as many documents as the server allows in one answer.</summary>
    public Task<IReadOnlyList<DocumentSnapshot>> QueryAsync(Query query) => Read<IReadOnlyList<DocumentSnapshot>>(
        Operation.Query,
        query.ToWire(),
        result => [.. result.Items<FieldMap>("documents").Select(wire => DocumentSnapshot.FromWire(query.Collection, wire))]);

    /// <summary>Creates a document under a new id.</summary>
    public Task<DocumentReference> AddAsync(string collection, object fields) => _calls.Call(
        Operation.Add,
        new() { ["collection"] = collection, ["fields"] = fields },
        result => new DocumentReference(collection, result.Text("id")));

    /// <summary>Maps merge field by field, lists are replaced whole, and a missing document is created.</summary>
    public Task MergeAsync(DocumentReference document, object fields) => Write(Operation.Merge, document, fields);

    /// <summary>A merge that fails when the document is missing.</summary>
    public Task UpdateAsync(DocumentReference document, object fields) => Write(Operation.Update, document, fields);

    public Task DeleteAsync(DocumentReference document) => Write(Operation.Delete, document, null);

    /// <summary>Reads a document and merges in what <paramref name="change"/> makes of it, with no other write in between.</summary>
    /// <param name="change">Runs inside the pump, and again whenever another write came first. Null writes nothing.</param>
    /// <returns>The document as it was read by the attempt that succeeded.</returns>
    public Task<DocumentSnapshot> RunTransactionAsync(DocumentReference document, Func<DocumentSnapshot, object?> change)
    {
        var promise = new Promise<DocumentSnapshot>();
        var attempts = 0;
        Attempt();
        return promise.Task;

        void Attempt() => _calls.Send(Operation.Get, Address(document), Commit, promise.Break);

        void Commit(FieldMap result)
        {
            var before = DocumentSnapshot.FromWire(document.Collection, result);
            object? fields;
            try
            {
                fields = change(before);
            }
            catch (Exception error)
            {
                promise.Break(error);
                return;
            }

            if (fields is null)
            {
                promise.Keep(() => before);
                return;
            }

            var arguments = new FieldMap(Address(document)) { ["fields"] = fields, ["version"] = before.Version };
            SendWrite(Operation.Merge, document, arguments, () => promise.Keep(() => before), RetryOrFail);
        }

        void RetryOrFail(BackendException failure)
        {
            if (failure.Error == BackendError.Conflict && ++attempts < MaxTransactionAttempts)
            {
                Attempt();
            }
            else
            {
                promise.Break(failure);
            }
        }
    }

    /// <summary>Reports the document now and after every change, until disposed, refused or signed out. Outlasts reconnects.</summary>
    public IDisposable Listen(DocumentReference document, Action<DocumentSnapshot> onSnapshot, Action<BackendException>? onError = null) =>
        _listeners.Add(
            document.Collection,
            Address(document),
            documents => onSnapshot(documents.Count > 0 ? documents[0] : DocumentSnapshot.Missing(document)),
            onError);

    /// <summary>Reports all matches now and after every change, until disposed, refused or signed out. Outlasts reconnects.</summary>
    public IDisposable Listen(Query query, Action<IReadOnlyList<DocumentSnapshot>> onSnapshot, Action<BackendException>? onError = null) =>
        _listeners.Add(query.Collection, new() { ["query"] = query.ToWire() }, onSnapshot, onError);

    private static FieldMap Address(DocumentReference document) => new() { ["collection"] = document.Collection, ["id"] = document.Id };

    private Task<T> Read<T>(Operation operation, FieldMap arguments, Func<FieldMap, T> convert)
    {
        string key;
        try
        {
            key = DocumentCache.Key(_calls.Login, arguments);
        }
        catch (BackendException invalid)
        {
            return _deliveries.Soon<T>(() => throw invalid);
        }

        var login = _calls.Login;
        var promise = new Promise<T>();
        _calls.Send(
            operation,
            arguments,
            result =>
            {
                Remember(login, key, result);
                promise.Keep(() => convert(result));
            },
            failure => promise.Keep(() => failure.IsUnanswered && _cache.Find(key) is { } cached ? convert(cached) : throw failure));
        return promise.Task;
    }

    private Task<bool> Write(Operation operation, DocumentReference document, object? fields)
    {
        var promise = new Promise<bool>();
        SendWrite(operation, document, new(Address(document)) { ["fields"] = fields }, () => promise.Keep(() => true), promise.Break);
        return promise.Task;
    }

    /// <summary>A write is answered with the document as it now is, so an offline read never undoes the player's own change.</summary>
    private void SendWrite(
        Operation operation, DocumentReference document, FieldMap arguments, Action succeed, Action<BackendException> fail)
    {
        var login = _calls.Login;
        _calls.Send(operation, arguments, Written, fail);

        void Written(FieldMap result)
        {
            Remember(login, DocumentCache.Key(login, Address(document)), result);
            succeed();
        }
    }

    private void Remember(Login? asker, string key, FieldMap result)
    {
        // An answer that arrives after a sign-out must not refill the cache.
        if (asker == _calls.Login)
        {
            _cache.Keep(key, result);
        }
    }
}
