namespace Pebblix.Backend;

/// <summary>A document as a store holds it, with its fields as UTF-8 JSON.</summary>
internal sealed record StoredDocument(string Collection, string Id, long Version, Timestamp? ExpiresAt, byte[] Body)
{
    public DocumentSnapshot Decode() => new(new(Collection, Id), Version, ValueJson.Read(Body) as FieldMap ?? []);
}
