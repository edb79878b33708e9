using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Pebblix.Backend;

/// <summary>
/// The keys of the advisory locks that the writers of one schema take. Such locks belong to the whole database, so each key is a
/// hash that begins with the schema, and servers on another schema of the same database never wait for these. The writers' turns
/// are keyed by one number and documents by two, which PostgreSQL keeps apart; two documents whose hashes meet only wait for each
/// other. The hash is the same on every server.
/// </summary>
internal sealed class AdvisoryLocks(string schema)
{
    /// <summary>Held by a writer: alone, or shared with the writers that lock their documents.</summary>
    public long WriterTurn { get; } = BinaryPrimitives.ReadInt64BigEndian(Hash(schema, "writer turn"));

    /// <summary>Taken last by a writer that shares the turn and changes counted keys, since those share their runs' counts.</summary>
    public long CountsTurn { get; } = BinaryPrimitives.ReadInt64BigEndian(Hash(schema, "counts turn"));

    /// <summary>The documents' keys, in the order in which every writer takes them, so that none waits for another in a circle.</summary>
    public (int[] High, int[] Low) Documents(IEnumerable<DocumentReference> documents)
    {
        var keys = documents.Select(document => Hash(schema, "document", document.Collection, document.Id))
            .Select(hash => (High: BinaryPrimitives.ReadInt32BigEndian(hash), Low: BinaryPrimitives.ReadInt32BigEndian(hash.AsSpan(4))))
            .Distinct()
            .Order()
            .ToArray();
        return (Array.ConvertAll(keys, key => key.High), Array.ConvertAll(keys, key => key.Low));
    }

    private static byte[] Hash(string schema, params string[] parts) =>
        SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', [schema, .. parts])));
}
