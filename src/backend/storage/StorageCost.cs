using System.Text;

namespace Pebblix.Backend;

/// <summary>
/// What a document takes of the database's files, on SQLite and on PostgreSQL alike, so that a bound in bytes holds on disk: its
/// row and its entries in the indexes of documents, and each index key's row and entry.
/// </summary>
/// <remarks>
/// A row carries a header, its version and its expiry besides what it holds, and a page holds only whole rows, so that a row of
/// just over half a page leaves the rest empty. A row too large for its page moves out in chunks, each with room of its own. The
/// entries of an index fill their pages by about two thirds, since entries come in no order. The figures are the larger of the two
/// databases', and a little over what their files were seen to grow by.
/// </remarks>
internal static class StorageCost
{
    private const int RowOverhead = 64;
    private const int EntryOverhead = 20;
    private const int ExpiryBytes = 8;
    private const int Page = 4096;
    private const int SlotBytes = 8;
    private const int LargestRow = 2000;
    private const int LargestKeyRow = 1000;
    private const int ChunkBytes = 1996;
    private const int ChunkCost = 2100;
    private const int LargeRowCost = 256;

    /// <summary>A document with its index keys.</summary>
    public static long Of(DocumentReference reference, int bodyBytes, bool expires, List<byte[]> keys)
    {
        var names = Encoding.UTF8.GetByteCount(reference.Collection) + Encoding.UTF8.GetByteCount(reference.Id);
        var cost = Document(names, bodyBytes, expires);
        foreach (var key in keys)
        {
            cost += Key(names, key.Length);
        }

        return cost;
    }

    /// <summary>A document whose keys are known only by their sizes.</summary>
    public static long Of(int names, int bodyBytes, bool expires, params ReadOnlySpan<int> keys)
    {
        var cost = Document(names, bodyBytes, expires);
        foreach (var key in keys)
        {
            cost += Key(names, key);
        }

        return cost;
    }

    private static long Document(int names, int bodyBytes, bool expires) =>
        Row(RowOverhead + names + bodyBytes) + Entry(names) + (expires ? Entry(ExpiryBytes) : 0);

    /// <summary>SQLite keeps index keys in rows by the key, which hold less on their page than others and move the rest out.</summary>
    private static long Key(int names, int keyBytes)
    {
        var row = RowOverhead + keyBytes + names;
        return Row(row) + Entry(keyBytes) + (row > LargestKeyRow ? Page : 0);
    }

    /// <summary>A row on a page with as many others of its size as fit, or one moved out in chunks.</summary>
    private static long Row(long bytes) => bytes <= LargestRow
        ? Math.Max(Page / (Page / (bytes + SlotBytes)), bytes * 6 / 5)
        : LargeRowCost + (ChunkCost * ((bytes + ChunkBytes - 1) / ChunkBytes));

    private static long Entry(long bytes) => (bytes + EntryOverhead) * 3 / 2;
}
