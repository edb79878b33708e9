namespace Pebblix.Backend;

/// <summary>A document as a store holds it, with its fields as UTF-8 JSON.</summary>
internal sealed class StoredDocument(DocumentReference reference, long version, Timestamp? expiresAt, byte[] body)
{
    private DocumentSnapshot? _decoded;

    public DocumentReference Reference => reference;

    public long Version => version;

    public Timestamp? ExpiresAt => expiresAt;

    public byte[] Body => body;

    /// <summary>All the work of a batch shares the result, so whoever wants to change its fields copies them.</summary>
    public DocumentSnapshot Decode() => _decoded ??= new(reference, version, ValueJson.Read(body) as FieldMap ?? []);
}
