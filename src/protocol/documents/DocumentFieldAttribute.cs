namespace Pebblix.Protocol;

/// <summary>Marks a public property that is stored in the document field of the same name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DocumentFieldAttribute : Attribute;
