using System.Security.Cryptography;

namespace Pebblix.Backend;

/// <summary>Reads and writes that take effect together, keeping indexes and listeners in step.</summary>
internal sealed class Transaction(IStoreWriter store, Timestamp now, Limits limits) : Reading(store, now, limits)
{
    /// <summary>The field whose timestamp ends a document's life.</summary>
    public const string Ttl = "ttl";

    // Leaves room, under the protocol's own bound, for the lists and maps that carry a document.
    private const int MaxDepth = 16;
    private const int MaxKeyBytes = 1024;
    private const int RandomIdDigits = 12;

    private static int s_idCount;

    /// <summary>Ids sort in the order in which they were made, so mail without an order still comes oldest first.</summary>
    public string NewId() =>
        $"{Now.Ticks / TimeSpan.TicksPerMillisecond:x11}{(ushort)Interlocked.Increment(ref s_idCount):x4}"
        + RandomNumberGenerator.GetHexString(RandomIdDigits, lowercase: true);

    /// <summary>
    /// The bytes by which the writes so far have made the database larger, as its files count them, less what they removed of
    /// what was there before; so less than 0 when they removed more than they added.
    /// </summary>
    public long Added { get; private set; }

    /// <summary>Set by work that may store what it has to whatever the bounds in bytes, as a player's sign-in to an account.</summary>
    public bool IsBeyondBudget { get; set; }

    /// <summary>Replaces the document whole.</summary>
    public DocumentSnapshot Put(string collection, string id, IReadOnlyDictionary<string, object?> fields)
    {
        var resolved = fields.ToDictionary(field => field.Key, field => Resolve(Values.Normalize(field.Value), 1));
        var document = new DocumentSnapshot(new(collection, id), Random.Shared.NextInt64(1, long.MaxValue), resolved);
        var body = ValueJson.ToBytes(resolved);
        var keys = DocumentIndex.KeysOf(document);
        if (body.Length > Limits.DocumentBytes || keys.Exists(key => key.Length > MaxKeyBytes))
        {
            throw BackendException.Invalid("The document, or one of its indexed values, is too large.");
        }

        var expiresAt = resolved.GetValueOrDefault(Ttl) as Timestamp?;
        Added += StorageCost.Of(document.Reference, body.Length, expiresAt is not null, keys);
        if (store.Get(document.Reference) is { } stored)
        {
            var old = stored.Decode();
            var oldKeys = DocumentIndex.KeysOf(old);
            Added -= StorageCost.Of(stored.Reference, stored.Body.Length, stored.ExpiresAt is not null, oldKeys);
            store.DeleteKeys(oldKeys.Except(keys, KeyComparer.Instance));
            keys = stored.ExpiresAt == expiresAt ? [.. keys.Except(oldKeys, KeyComparer.Instance)] : keys;
            Announce(old);
        }

        store.Put(new(document.Reference, document.Version, expiresAt, body), keys);
        Announce(document);
        return document;
    }

    public DocumentSnapshot Merge(DocumentSnapshot document, FieldMap changes) =>
        Put(document.Reference.Collection, document.Id, Values.Merge(document.Fields, changes));

    public void Delete(string collection, string id)
    {
        if (store.Get(new(collection, id)) is { } stored)
        {
            var removed = stored.Decode();
            var keys = DocumentIndex.KeysOf(removed);
            Added -= StorageCost.Of(stored.Reference, stored.Body.Length, stored.ExpiresAt is not null, keys);
            Remove(removed, keys);
        }
    }

    public void DeleteAll(string collection, string path, string value) =>
        FindAll(collection, path, value).ForEach(document => Remove(document));

    public int DeleteExpired(int limit)
    {
        var expired = store.Expired(Now, limit);
        expired.ForEach(stored => Remove(stored.Decode()));
        return expired.Count;
    }

    private void Remove(DocumentSnapshot document, List<byte[]>? keys = null)
    {
        store.DeleteKeys(keys ?? DocumentIndex.KeysOf(document));
        store.Delete(document.Reference);
        Announce(document);
    }

    private void Announce(DocumentSnapshot document)
    {
        foreach (var topic in Topics.TouchedBy(document))
        {
            store.Announce(topic);
        }
    }

    private object? Resolve(object? value, int depth) => value switch
    {
        _ when depth > MaxDepth => throw BackendException.Invalid($"A document may be nested {MaxDepth} deep at most."),
        ServerTime => Now,
        FieldMap map => map.ToDictionary(field => field.Key, field => Resolve(field.Value, depth + 1)),
        List<object?> list => list.ConvertAll(item => Resolve(item, depth + 1)),
        _ => value,
    };
}
