namespace Pebblix.Backend;

/// <summary>The reads of a store.</summary>
internal interface IStoreReader
{
    /// <summary>The document, even if it has expired.</summary>
    StoredDocument? Get(string collection, string id);

    /// <summary>The documents that the keys in a range point at, in key order, without those that have expired.</summary>
    List<StoredDocument> Scan(KeyRange range, bool descending, int limit, Timestamp now);

    long Count(KeyRange range, Timestamp now);

    List<StoredDocument> Expired(Timestamp now, int limit);
}
