namespace Pebblix.Backend;

/// <summary>
/// Documents as this server's writers last saw them in the database, missing ones too, so that the next write to them need not
/// read them first. Another server may have changed one meanwhile: what is taken from here is checked, in the same exchange as
/// the write, and a write that finds it stale stores nothing and runs again on what the database holds.
/// </summary>
internal sealed class KnownDocuments(long budgetBytes)
{
    // What a document costs besides its body: the reference, the entry and the object around the bytes.
    private const int EntryBytes = 160;

    // Each batch takes the lock briefly, twice; it keeps the count of bytes true to what is held.
    private readonly Dictionary<DocumentReference, StoredDocument?> _documents = [];
    private long _bytes;

    /// <summary>Those of the documents that are known, each with its document, or null for one known to be missing.</summary>
    public List<KeyValuePair<DocumentReference, StoredDocument?>> Recall(IEnumerable<DocumentReference> references)
    {
        List<KeyValuePair<DocumentReference, StoredDocument?>> known = [];
        lock (_documents)
        {
            foreach (var reference in references)
            {
                if (_documents.TryGetValue(reference, out var document))
                {
                    known.Add(new(reference, document));
                }
            }
        }

        return known;
    }

    /// <summary>When the budget is spent, all is forgotten at once: the next writes read again what they need.</summary>
    public void Remember(IEnumerable<KeyValuePair<DocumentReference, StoredDocument?>> documents)
    {
        lock (_documents)
        {
            foreach (var (reference, document) in documents)
            {
                if (_documents.Remove(reference, out var old))
                {
                    _bytes -= Size(old);
                }

                _documents[reference] = document;
                _bytes += Size(document);
            }

            if (_bytes > budgetBytes)
            {
                Clear();
            }
        }
    }

    public void Forget(IEnumerable<DocumentReference> references)
    {
        lock (_documents)
        {
            foreach (var reference in references)
            {
                if (_documents.Remove(reference, out var old))
                {
                    _bytes -= Size(old);
                }
            }
        }
    }

    /// <summary>Forgets the documents that other servers announce as written, so that the next write here does not run twice.</summary>
    public void Forget(IReadOnlyCollection<string> topics) =>
        Forget(topics.Select(Topics.DocumentOf).OfType<DocumentReference>());

    public void Clear()
    {
        lock (_documents)
        {
            _documents.Clear();
            _bytes = 0;
        }
    }

    private static long Size(StoredDocument? document) => EntryBytes + (document?.Body.Length ?? 0);
}
