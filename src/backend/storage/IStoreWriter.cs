namespace Pebblix.Backend;

/// <summary>The writes of a store's transaction, which its own reads see.</summary>
internal interface IStoreWriter : IStoreReader
{
    List<StoredDocument> Expired(Timestamp now, int limit);

    /// <summary>Stores the document and makes the keys point at it. A key keeps the expiry that its document has here.</summary>
    void Put(StoredDocument document, IEnumerable<byte[]> keys);

    void Delete(DocumentReference reference);

    void DeleteKeys(IEnumerable<byte[]> keys);

    /// <summary>Has <see cref="Store.Changed"/> name the topic, on every server, once the transaction is committed.</summary>
    void Announce(string topic);
}
