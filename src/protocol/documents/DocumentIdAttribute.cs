namespace Pebblix.Protocol;

/// <summary>Marks a public property that receives the document's id and is never written as a field.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DocumentIdAttribute : Attribute;
