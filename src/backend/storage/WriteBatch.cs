namespace Pebblix.Backend;

/// <summary>Several transactions that run one after the other in memory, laid over the database, and are then stored together.</summary>
/// <param name="shared">The batch shares the writer's turn, holding only its documents, so it can read no range of keys.</param>
internal sealed class WriteBatch(SqlSession session, ReadBatch stored, bool shared) : IStoreWriter
{
    private readonly Stack<Action> _undo = [];

    public Changes Changes { get; } = new();

    /// <summary>Runs one transaction. If it throws, the batch is as it was before.</summary>
    public T Run<T>(Func<IStoreWriter, T> work)
    {
        _undo.Clear();
        try
        {
            return work(this);
        }
        catch
        {
            while (_undo.TryPop(out var undo))
            {
                undo();
            }

            throw;
        }
    }

    public StoredDocument? Get(DocumentReference reference) =>
        Changes.Documents.TryGetValue(reference, out var changed) ? changed : stored.Get(reference);

    public void Fetch(IEnumerable<DocumentReference> references) =>
        stored.Fetch(references.Where(reference => !Changes.Documents.ContainsKey(reference)));

    public IEnumerable<StoredDocument> Scan(KeyRange range, bool descending, int limit, Timestamp now)
    {
        NeedTurnForRanges();
        var changed = Changes.Keys.Where(each => range.Contains(each.Key)).ToList();
        var entries = stored.Entries(range, descending, int.CreateSaturating((long)limit + changed.Count), now)
            .Where(entry => !Changes.Keys.ContainsKey(entry.Key))
            .Concat(Changes.Written(changed).Where(entry => !(entry.Document.ExpiresAt <= now)));
        var ordered = descending
            ? entries.OrderByDescending(entry => entry.Key, KeyComparer.Instance)
            : entries.OrderBy(entry => entry.Key, KeyComparer.Instance);
        return [.. ordered.Take(limit).Select(entry => Get(entry.Document.Reference)).OfType<StoredDocument>()];
    }

    public long Count(KeyRange range, Timestamp now) => throw new NotSupportedException("Keys are counted only outside a transaction.");

    public List<StoredDocument> Expired(Timestamp now, int limit)
    {
        NeedTurnForRanges();
        return session.Expired(now, limit).FindAll(document => !Changes.Documents.ContainsKey(document.Reference));
    }

    public void Put(StoredDocument document, IEnumerable<byte[]> keys)
    {
        Set(Changes.Documents, document.Reference, document);
        foreach (var key in keys)
        {
            Set(Changes.Keys, key, document);
        }
    }

    public void Delete(DocumentReference reference) => Set(Changes.Documents, reference, null);

    public void DeleteKeys(IEnumerable<byte[]> keys)
    {
        foreach (var key in keys)
        {
            Set(Changes.Keys, key, null);
        }
    }

    /// <summary>This is not undone: a listener that is woken for nothing sends nothing.</summary>
    public void Announce(string topic) => Changes.Topics.Add(topic);

    private void NeedTurnForRanges()
    {
        if (shared)
        {
            throw new TurnNeeded();
        }
    }

    private void Set<TKey>(Dictionary<TKey, StoredDocument?> changes, TKey key, StoredDocument? value)
        where TKey : notnull
    {
        _undo.Push(changes.TryGetValue(key, out var before) ? () => changes[key] = before : () => changes.Remove(key));
        changes[key] = value;
    }
}
