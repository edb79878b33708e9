/*
 * Collects pending writes in two dictionaries, by document and by index key, so one key has one
 * outcome; the properties split them into what to write and what to delete.
 */
namespace Pebblix.Backend;

/// <summary>What a batch of writes has yet to store. Null stands for a deletion.</summary>
internal sealed class Changes
{
    public Dictionary<DocumentReference, StoredDocument?> Documents { get; } = [];

    /// <summary>
    /// Arrays compare by reference by default, so without the comparer equal keys would become
    /// separate entries.
    /// </summary>
    public Dictionary<byte[], StoredDocument?> Keys { get; } = new(KeyComparer.Instance);

    public HashSet<string> Topics { get; } = [];

    /// <summary>
    /// Built anew at each access, so it follows later changes to the dictionary.
    /// </summary>
    public StoredDocument[] WrittenDocuments => [.. Documents.Values.OfType<StoredDocument>()];

    public DocumentReference[] DeletedDocuments => [.. Documents.Where(each => each.Value is null).Select(each => each.Key)];

    public IndexEntry[] WrittenKeys => [.. Written(Keys)];

    public byte[][] DeletedKeys => [.. Keys.Where(each => each.Value is null).Select(each => each.Key)];

    public static IEnumerable<IndexEntry> Written(IEnumerable<KeyValuePair<byte[], StoredDocument?>> keys)
    {
        foreach (var (key, document) in keys)
        {
            if (document is not null)
            {
                yield return new(key, document);
            }
        }
    }
}
