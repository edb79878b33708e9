namespace Pebblix.Backend;

/// <summary>The writes of a store's transaction, which its own reads see.</summary>
internal interface IStoreWriter : IStoreReader
{
    /// <summary>Stores the document and makes the keys point at it.</summary>
    void Put(StoredDocument document, IEnumerable<byte[]> keys);

    void Delete(string collection, string id);

    void DeleteKeys(IEnumerable<byte[]> keys);

    /// <summary>Has <see cref="IStore.Changed"/> name the topic once the transaction is committed.</summary>
    void Announce(string topic);
}
