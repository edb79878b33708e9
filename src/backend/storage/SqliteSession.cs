/*
 * Runs the store's SQL over one SQLite connection, with documents in one table and the ordered
 * byte keys that point at them in another. InTransaction wraps a unit of work, which calls the
 * reads and writes of this same object. These go through Command, which keeps one command for each
 * SQL text and then only swaps its values. Topics gathers announcements meanwhile, for the caller
 * to read and clear once the transaction has ended.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Pebblix.Backend;

/// <summary>One SQLite connection with its prepared statements, for one thread at a time.</summary>
internal sealed class SqliteSession : IStoreWriter, IDisposable
{
    private const string Select = "SELECT d.collection, d.id, d.version, d.expires_at, d.body";
    private const string InRange = "k.key >= @p0 AND k.key < @p1 AND (k.expires_at IS NULL OR k.expires_at > @p2)";
    /// <summary>
    /// SQLite keeps the table order of a CROSS JOIN, so it walks the keys in order and can stop at
    /// the limit without sorting.
    /// </summary>
    private const string ScanSql =
        $"{Select} FROM index_keys k CROSS JOIN documents d ON d.collection = k.collection AND d.id = k.id WHERE {InRange} ORDER BY k.key";

    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _commands = [];

    public SqliteSession(string file)
    {
        _connection = new(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        _connection.Open();
        // In WAL mode this syncs the log at each commit, so that a committed write survives a
        // power loss.
        Execute("PRAGMA synchronous = FULL");
    }

    public HashSet<string> Topics { get; } = [];

    /// <summary>
    /// An exception from the work or the commit reaches the caller with the transaction undone.
    /// Calls cannot nest, since SQLite rejects a BEGIN inside a transaction.
    /// </summary>
    public T InTransaction<T>(string begin, Func<SqliteSession, T> work)
    {
        Execute(begin);
        try
        {
            var result = work(this);
            Execute("COMMIT");
            return result;
        }
        finally
        {
            // Some errors, a full disk among them, have already rolled the transaction back.
            if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0)
            {
                Execute("ROLLBACK");
            }
        }
    }

    public void Execute(string sql, params ReadOnlySpan<object?> values) => Command(sql, values).ExecuteNonQuery();

    public StoredDocument? Get(string collection, string id) =>
        Rows($"{Select} FROM documents d WHERE collection = @p0 AND id = @p1", collection, id).FirstOrDefault();

    public List<StoredDocument> Scan(KeyRange range, bool descending, int limit, Timestamp now) =>
        Rows(descending ? $"{ScanSql} DESC LIMIT @p3" : $"{ScanSql} LIMIT @p3", range.Low, range.High, now.Ticks, limit);

    /// <summary>
    /// Goes by the keys alone, without the join of a scan, so a deleted document's key still counts
    /// until it expires or DeleteKeys removes it.
    /// </summary>
    public long Count(KeyRange range, Timestamp now) =>
        Command($"SELECT count(*) FROM index_keys k WHERE {InRange}", [range.Low, range.High, now.Ticks]).ExecuteScalar() as long? ?? 0;

    public List<StoredDocument> Expired(Timestamp now, int limit) =>
        Rows($"{Select} FROM documents d WHERE expires_at <= @p0 LIMIT @p1", now.Ticks, limit);

    /// <summary>
    /// Adds or refreshes only the given keys. Those from an earlier state of the document stay
    /// until DeleteKeys removes them.
    /// </summary>
    public void Put(StoredDocument document, IEnumerable<byte[]> keys)
    {
        var (collection, id, version, expiresAt, body) = document;
        Execute(
            """
            INSERT INTO documents VALUES (@p0, @p1, @p2, @p3, @p4)
            ON CONFLICT DO UPDATE SET version = excluded.version, expires_at = excluded.expires_at, body = excluded.body
            """,
            [collection, id, version, expiresAt?.Ticks, Encoding.UTF8.GetString(body)]);
        foreach (var key in keys)
        {
            // IS NOT treats two nulls as equal, so a key whose expiry is unchanged is not
            // rewritten.
            Execute(
                """
                INSERT INTO index_keys VALUES (@p0, @p1, @p2, @p3)
                ON CONFLICT DO UPDATE SET expires_at = excluded.expires_at WHERE expires_at IS NOT excluded.expires_at
                """,
                [key, collection, id, expiresAt?.Ticks]);
        }
    }

    public void Delete(string collection, string id) =>
        Execute("DELETE FROM documents WHERE collection = @p0 AND id = @p1", collection, id);

    public void DeleteKeys(IEnumerable<byte[]> keys)
    {
        foreach (var key in keys)
        {
            Execute("DELETE FROM index_keys WHERE key = @p0", [key]);
        }
    }

    public void Announce(string topic) => Topics.Add(topic);

    public void Dispose()
    {
        foreach (var command in _commands.Values)
        {
            command.Dispose();
        }

        _connection.Dispose();
    }

    /// <summary>
    /// Reads all rows before returning, which frees the cached command for the next call with the
    /// same SQL.
    /// </summary>
    private List<StoredDocument> Rows(string sql, params ReadOnlySpan<object?> values)
    {
        using var row = Command(sql, values).ExecuteReader();
        var documents = new List<StoredDocument>();
        while (row.Read())
        {
            Timestamp? expiresAt = row.IsDBNull(3) ? null : new(row.GetInt64(3));
            documents.Add(new(row.GetString(0), row.GetString(1), row.GetInt64(2), expiresAt, row.GetFieldValue<byte[]>(4)));
        }

        return documents;
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<object?> values)
    {
        if (!_commands.TryGetValue(sql, out var command))
        {
            _commands[sql] = command = new SqliteCommand(sql, _connection);
            for (var index = 0; index < values.Length; index++)
            {
                command.Parameters.AddWithValue($"@p{index}", DBNull.Value);
            }
        }

        for (var index = 0; index < values.Length; index++)
        {
            command.Parameters[index].Value = values[index] ?? DBNull.Value;
        }

        return command;
    }
}
