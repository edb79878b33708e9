namespace Pebblix.Backend;

/// <summary>An index key and the document that it points at.</summary>
internal readonly record struct IndexEntry(byte[] Key, StoredDocument Document);
