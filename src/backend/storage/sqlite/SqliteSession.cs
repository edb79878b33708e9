/*
 * Runs storage transactions on one SQLite connection, row by row where a batch has many. Execute
 * and Query both get their command from Command, which keeps one for each SQL text and only sets
 * new values on later calls. BeginRead or BeginWrite opens the transaction that EndTransaction
 * commits. Triggers in the schema keep key_counts in step with index_keys, so Apply need not
 * count.
 */
using System.Data.Common;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Pebblix.Backend;

/// <summary>The SQL that is SQLite's own.</summary>
internal sealed class SqliteSession(SqliteConnection connection) : SqlSession(connection)
{
    private readonly SqliteConnection _connection = connection;
    /// <summary>
    /// A SQL text must come with the same number of values each time, and a reader must be finished
    /// before its text is run again, since both would share one command.
    /// </summary>
    private readonly Dictionary<string, SqliteCommand> _prepared = [];

    /// <summary>
    /// With ranges that start at x'10' and x'40', a new key x'55' adds one to the row of x'40', the
    /// greatest start not above it. The condition KeyCounts.IsCounted is put right behind new. and
    /// old., so it must begin with the column's name.
    /// </summary>
    protected override IReadOnlyList<string> SchemaSteps =>
    [
        """
        CREATE TABLE IF NOT EXISTS documents (
            collection TEXT NOT NULL, id TEXT NOT NULL, version INTEGER NOT NULL, expires_at INTEGER, body TEXT NOT NULL,
            PRIMARY KEY (collection, id));
        CREATE INDEX IF NOT EXISTS documents_by_expiry ON documents (expires_at) WHERE expires_at IS NOT NULL;
        CREATE TABLE IF NOT EXISTS index_keys (
            key BLOB PRIMARY KEY, collection TEXT NOT NULL, id TEXT NOT NULL, expires_at INTEGER) WITHOUT ROWID;
        """,
        $"""
        CREATE INDEX counted_keys_by_expiry ON index_keys (expires_at) WHERE {KeyCounts.IsCounted};
        CREATE TABLE key_counts (first_key BLOB PRIMARY KEY, size INTEGER NOT NULL) WITHOUT ROWID;
        INSERT INTO key_counts SELECT x'{Convert.ToHexString(KeyCounts.Start)}', count(*) FROM index_keys WHERE {KeyCounts.IsCounted};
        CREATE TRIGGER key_added AFTER INSERT ON index_keys WHEN new.{KeyCounts.IsCounted} BEGIN
            UPDATE key_counts SET size = size + 1 WHERE first_key = (SELECT max(first_key) FROM key_counts WHERE first_key <= new.key);
        END;
        CREATE TRIGGER key_removed AFTER DELETE ON index_keys WHEN old.{KeyCounts.IsCounted} BEGIN
            UPDATE key_counts SET size = size - 1 WHERE first_key = (SELECT max(first_key) FROM key_counts WHERE first_key <= old.key);
        END;
        """,
    ];

    /// <summary>
    /// SQLite does not reorder a CROSS JOIN, so it goes through the references in k and looks up
    /// each document by its primary key.
    /// </summary>
    protected override string JoinDocuments => "CROSS JOIN documents d ON d.collection = k.collection AND d.id = k.id";

    public override void BeginRead() => Execute("BEGIN", []);

    /// <summary>
    /// IMMEDIATE takes the write lock at once. A transaction that began by reading could be refused
    /// the lock at its first write.
    /// </summary>
    public override void BeginWrite() => Execute("BEGIN IMMEDIATE", []);

    public override List<StoredDocument> Load(List<DocumentReference> references) =>
    [
        .. references.SelectMany(each => Rows(
            $"SELECT {DocumentColumns} FROM documents d WHERE collection = @p0 AND id = @p1", [each.Collection, each.Id], ReadDocument)),
    ];

    public override void Apply(Changes changes)
    {
        foreach (var (collection, id) in changes.DeletedDocuments)
        {
            Execute("DELETE FROM documents WHERE collection = @p0 AND id = @p1", [collection, id]);
        }

        foreach (var each in changes.WrittenDocuments)
        {
            Execute(
                """
                INSERT INTO documents VALUES (@p0, @p1, @p2, @p3, @p4)
                ON CONFLICT DO UPDATE SET version = excluded.version, expires_at = excluded.expires_at, body = excluded.body
                """,
                [each.Reference.Collection, each.Reference.Id, each.Version, each.ExpiresAt?.Ticks, Encoding.UTF8.GetString(each.Body)]);
        }

        // Deletions come before writes, so a key in both lists stays, and can pass to another
        // document; the upsert below changes only the expiry.
        foreach (var key in changes.DeletedKeys)
        {
            Execute("DELETE FROM index_keys WHERE key = @p0", [key]);
        }

        foreach (var (key, document) in changes.WrittenKeys)
        {
            Execute(
                "INSERT INTO index_keys VALUES (@p0, @p1, @p2, @p3) ON CONFLICT DO UPDATE SET expires_at = excluded.expires_at",
                [key, document.Reference.Collection, document.Reference.Id, document.ExpiresAt?.Ticks]);
        }
    }

    public override void Execute(string sql, ReadOnlySpan<object?> values) => Command(sql, values).ExecuteNonQuery();

    public override void Dispose()
    {
        // The commands go before the connection they belong to, which is left to the base class.
        _prepared.Values.ToList().ForEach(command => command.Dispose());
        base.Dispose();
    }

    protected override DbDataReader Query(string sql, ReadOnlySpan<object?> values) => Command(sql, values).ExecuteReader();

    protected override void EndTransaction() => Execute("COMMIT", []);

    private SqliteCommand Command(string sql, ReadOnlySpan<object?> values)
    {
        if (!_prepared.TryGetValue(sql, out var command))
        {
            _prepared[sql] = command = new(sql, _connection);
            command.Parameters.AddRange(Enumerable.Range(0, values.Length).Select(index => new SqliteParameter($"@p{index}", null)));
        }

        for (var index = 0; index < values.Length; index++)
        {
            // A parameter whose value is a plain null counts as not set and makes the command
            // fail, so null is passed as DBNull.
            command.Parameters[index].Value = values[index] ?? DBNull.Value;
        }

        return command;
    }
}
