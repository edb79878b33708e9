namespace Pebblix.Protocol;

/// <summary>A document as it was at one moment. One that does not exist has no fields.</summary>
/// <param name="Version">Differs after every write; 0 for a document that does not exist.</param>
public sealed record DocumentSnapshot(DocumentReference Reference, long Version, IReadOnlyDictionary<string, object?> Fields)
{
    public string Id => Reference.Id;

    public bool Exists => Version != 0;

    /// <summary>The value at a dotted path, or null.</summary>
    public object? this[string path] => Values.TryFind(Fields, path, out var value) ? value : null;

    public static DocumentSnapshot Missing(DocumentReference reference) => new(reference, 0, new FieldMap());

    public static DocumentSnapshot FromWire(string collection, FieldMap wire) =>
        new(new(collection, wire.Text("id")), wire.Whole("version"), wire.Map("fields"));

    /// <summary>A deep copy of the fields, which the caller may change.</summary>
    public FieldMap ToDictionary() => Values.Copy(Fields);

    /// <summary>A record filled through its <see cref="DocumentFieldAttribute"/> and <see cref="DocumentIdAttribute"/> marks.</summary>
    public T ConvertTo<T>()
        where T : new() => DocumentMapper.Fill(new T(), Id, ToDictionary());

    public FieldMap ToWire() => new() { ["id"] = Id, ["version"] = Version, ["fields"] = Fields };
}
