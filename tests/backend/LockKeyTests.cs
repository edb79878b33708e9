/*
 * Works out the expected lock keys by hand from SHA-256 and compares them with those of
 * AdvisoryLocks, so that a change to the key format fails here.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Pebblix.Backend.Tests;

/// <summary>Servers of different versions may share one database during an upgrade, so they must take the same locks.</summary>
public sealed class LockKeyTests
{
    [Theory]
    [InlineData("public", "users", "player-0", 1)]
    [InlineData("", "teams", "", 1)]
    [InlineData("tenant_é", "chat", "żółw-🐢", 1)]
    [InlineData("public", "mail", "\ud800lone", 1)]
    [InlineData("public", "users", "long-", 200)]
    public void A_documents_lock_is_keyed_by_the_hash_of_its_schema_and_name(string schema, string collection, string part, int times)
    {
        var id = string.Concat(Enumerable.Repeat(part, times));
        var (high, low) = new AdvisoryLocks(schema).Documents([new(collection, id)]);

        // Zero characters part the fields, so that moving a letter from one to the next changes
        // the hash. A lone surrogate is encoded as the replacement character.
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{schema}\0document\0{collection}\0{id}"));
        // The first eight bytes make two big-endian integers.
        Assert.Equal(
            (BinaryPrimitives.ReadInt32BigEndian(hash), BinaryPrimitives.ReadInt32BigEndian(hash.AsSpan(4))),
            (Assert.Single(high), Assert.Single(low)));
        // The writer's turn takes them as one.
        Assert.Equal(
            BinaryPrimitives.ReadInt64BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes($"{schema}\0writer turn"))),
            new AdvisoryLocks(schema).WriterTurn);
    }
}
