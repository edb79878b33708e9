namespace Pebblix.Backend;

/// <summary>The reads of a store.</summary>
internal interface IStoreReader
{
    /// <summary>The document, even if it has expired.</summary>
    StoredDocument? Get(DocumentReference reference);

    /// <summary>Reads documents ahead of their <see cref="Get"/>, all in one go, so that many cost about what one does.</summary>
    void Fetch(IEnumerable<DocumentReference> references);

    /// <summary>The documents that the keys in a range point at, in key order, without those that have expired.</summary>
    IEnumerable<StoredDocument> Scan(KeyRange range, bool descending, int limit, Timestamp now);

    /// <summary>How many of the keys in a range have not expired. See <see cref="KeyCounts"/> for which ranges can be counted.</summary>
    long Count(KeyRange range, Timestamp now);
}
