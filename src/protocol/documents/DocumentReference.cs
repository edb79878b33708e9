namespace Pebblix.Protocol;

/// <summary>Where a document lives.</summary>
public sealed record DocumentReference(string Collection, string Id)
{
    public override string ToString() => $"{Collection}/{Id}";
}
