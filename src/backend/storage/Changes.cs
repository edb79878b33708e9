namespace Pebblix.Backend;

/// <summary>What a batch of writes has yet to store. Null stands for a deletion.</summary>
internal sealed class Changes
{
    public Dictionary<DocumentReference, StoredDocument?> Documents { get; } = [];

    public Dictionary<byte[], StoredDocument?> Keys { get; } = new(KeyComparer.Instance);

    public HashSet<string> Topics { get; } = [];

    public StoredDocument[] WrittenDocuments => [.. Documents.Values.OfType<StoredDocument>()];

    public DocumentReference[] DeletedDocuments => [.. Documents.Where(each => each.Value is null).Select(each => each.Key)];

    public IndexEntry[] WrittenKeys => [.. Keys.SelectMany(IEnumerable<IndexEntry> (each) => each.Value is { } to ? [new(each.Key, to)] : [])];

    public byte[][] DeletedKeys => [.. Keys.Where(each => each.Value is null).Select(each => each.Key)];
}
