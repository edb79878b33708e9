namespace Pebblix.Backend;

/// <summary>A consistent view of the documents at one moment, without those that have expired.</summary>
internal class Reading(IStoreReader store, Timestamp now, Limits limits)
{
    public Timestamp Now => now;

    public Limits Limits => limits;

    public DocumentSnapshot Get(string collection, string id) =>
        Living(new(collection, id))?.Decode() ?? DocumentSnapshot.Missing(new(collection, id));

    /// <summary>The documents in the order asked for, read together.</summary>
    public List<DocumentSnapshot> GetAll(IReadOnlyCollection<DocumentReference> references)
    {
        store.Fetch(references);
        return [.. references.Select(reference => Get(reference.Collection, reference.Id))];
    }

    /// <summary>Cheaper than <see cref="Get"/>, since the fields stay unread.</summary>
    public bool Has(DocumentReference reference) => Living(reference) is not null;

    public List<DocumentSnapshot> Find(Query query)
    {
        var plan = QueryPlan.For(query);
        var count = query.MaxCount ?? int.MaxValue;
        if (plan.IsExact)
        {
            return [.. store.Scan(plan.Range, plan.Descending, count, now).Select(stored => stored.Decode())];
        }

        var candidates = store.Scan(plan.Range, false, limits.DocumentsPerScan + 1, now).ToList();
        return candidates.Count <= limits.DocumentsPerScan
            ? [.. QueryPlan.Sift(query, candidates.Select(stored => stored.Decode())).Take(count)]
            : throw new BackendException(BackendError.LimitExceeded, "This query would have to look at too many documents.");
    }

    public List<DocumentSnapshot> FindAll(string collection, string path, string value) =>
        Find(new Query(collection).WhereEqual(path, value));

    /// <summary>The number of matches, whatever the limit, of a leaderboard query that an index answers exactly.</summary>
    public long Count(Query query) => query.Collection == Collections.Scores && QueryPlan.For(query) is { IsExact: true } plan
        ? store.Count(plan.Range, now)
        : throw new InvalidOperationException("Counting needs one of the leaderboards' indexes.");

    private StoredDocument? Living(DocumentReference reference) =>
        store.Get(reference) is { } stored && !(stored.ExpiresAt <= now) ? stored : null;
}
