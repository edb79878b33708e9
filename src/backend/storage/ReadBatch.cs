namespace Pebblix.Backend;

/// <summary>One view of the database, shared by several reads. What one has fetched, such as a chat, the next gets for free.</summary>
internal sealed class ReadBatch(SqlSession session) : IStoreReader
{
    private readonly Dictionary<DocumentReference, StoredDocument?> _documents = [];
    private readonly List<(KeyRange Range, bool Descending, int Limit, List<IndexEntry> Found)> _scans = [];
    private bool _locking;

    /// <summary>Fetches documents in one go, ahead of their use.</summary>
    public void Fetch(IEnumerable<DocumentReference> references)
    {
        List<DocumentReference> unknown = [.. references.Distinct().Where(reference => !_documents.ContainsKey(reference))];
        if (unknown.Count == 0)
        {
            return;
        }

        var found = (_locking ? session.TryLoad(unknown) : session.Load(unknown)) ?? throw new TurnNeeded();
        unknown.ForEach(reference => _documents[reference] = null);
        found.ForEach(document => _documents[document.Reference] = document);
    }

    /// <summary>All that the batch has seen of each document, null for one that is missing.</summary>
    public IEnumerable<KeyValuePair<DocumentReference, StoredDocument?>> Documents => _documents;

    /// <summary>Takes documents as known, instead of fetching them.</summary>
    public void Know(IEnumerable<KeyValuePair<DocumentReference, StoredDocument?>> documents)
    {
        foreach (var (reference, document) in documents)
        {
            _documents[reference] = document;
        }
    }

    /// <summary>From now on, a document that was not fetched before is locked before it is read. See <see cref="SqlSession.TryLoad"/>.</summary>
    public void LockFurther() => _locking = true;

    public StoredDocument? Get(DocumentReference reference)
    {
        if (!_documents.ContainsKey(reference))
        {
            Fetch([reference]);
        }

        return _documents[reference];
    }

    public IEnumerable<StoredDocument> Scan(KeyRange range, bool descending, int limit, Timestamp now) =>
        Entries(range, descending, limit, now).Select(entry => entry.Document);

    public List<IndexEntry> Entries(KeyRange range, bool descending, int limit, Timestamp now)
    {
        foreach (var earlier in _scans)
        {
            if (earlier.Descending == descending && earlier.Limit == limit && earlier.Range.IsSameAs(range))
            {
                return earlier.Found;
            }
        }

        var found = session.Scan(range, descending, limit, now);
        found.ForEach(entry => _documents.TryAdd(entry.Document.Reference, entry.Document));
        _scans.Add((range, descending, limit, found));
        return found;
    }

    public long Count(KeyRange range, Timestamp now) => KeyCounts.Count(session, range, now);
}
