using System.Data.Common;

namespace Pebblix.Backend;

/// <summary>One open connection, for one thread. It holds the SQL that all databases share, with values named @p0, @p1 and so on.</summary>
internal abstract class SqlSession(DbConnection connection) : IDisposable
{
    /// <summary>The columns that <see cref="ReadDocument"/> expects first, of a table called d.</summary>
    protected const string DocumentColumns = "d.collection, d.id, d.version, d.expires_at, d.body";

    private const int KeyColumn = 5;

    /// <summary>Stays true when a commit fails, after which nobody knows whether it took effect.</summary>
    public bool IsCommitting { get; private set; }

    /// <summary>The scripts that lead from each version of the schema to the next. Add to them; never change one.</summary>
    protected abstract IReadOnlyList<string> SchemaSteps { get; }

    /// <summary>Joins each row of index_keys k to its row of documents d, in a way that makes the database go by the keys.</summary>
    protected abstract string JoinDocuments { get; }

    public abstract void BeginRead();

    /// <summary>Waits until no other writer, on any server, is writing.</summary>
    public abstract void BeginWrite();

    /// <summary>
    /// Waits until no other writer holds any of these documents, and locks them until the commit. Other writers, on any server, may
    /// write other documents meanwhile, so the transaction must read others only through <see cref="TryLoad"/>, and no range of keys.
    /// </summary>
    /// <returns>False if the database locks nothing finer than the whole, and then this is <see cref="BeginWrite()"/>.</returns>
    public virtual bool BeginWrite(IReadOnlyCollection<DocumentReference> documents)
    {
        BeginWrite();
        return false;
    }

    /// <summary>Locks the documents and then reads them, or null if another writer holds one of them.</summary>
    public virtual List<StoredDocument>? TryLoad(List<DocumentReference> references) => Load(references);

    /// <summary>
    /// Has the transaction fail with <see cref="StaleRead"/>, at its next exchange, unless each document is still at its version,
    /// or still missing where it is null. Comes after the locks on those documents.
    /// </summary>
    public virtual void Expect(IReadOnlyCollection<KeyValuePair<DocumentReference, StoredDocument?>> documents) =>
        throw new NotSupportedException("This database does not check versions.");

    public void Commit()
    {
        IsCommitting = true;
        try
        {
            EndTransaction();
        }
        catch (StaleRead)
        {
            // The check failed ahead of the commit, which never ran.
            IsCommitting = false;
            throw;
        }

        IsCommitting = false;
    }

    /// <summary>Undoes the open transaction, which may have failed already.</summary>
    public virtual void Rollback() => Execute("ROLLBACK", []);

    /// <summary>This is a write like any other, so of two servers that start together the second finds the work done.</summary>
    public void Upgrade()
    {
        BeginWrite();
        RunScript("CREATE TABLE IF NOT EXISTS schema_steps (step BIGINT PRIMARY KEY)");
        var done = Number("SELECT count(*) FROM schema_steps", []);
        if (done > SchemaSteps.Count)
        {
            throw new InvalidDataException("The database was upgraded by a newer server.");
        }

        for (var step = done; step < SchemaSteps.Count; step++)
        {
            RunScript(SchemaSteps[(int)step]);
            Execute("INSERT INTO schema_steps VALUES (@p0)", [step + 1]);
        }

        Commit();
    }

    /// <summary>Those of the documents that exist.</summary>
    public abstract List<StoredDocument> Load(List<DocumentReference> references);

    public List<IndexEntry> Scan(KeyRange range, bool descending, int limit, Timestamp now) => Rows(
        $"""
        SELECT {DocumentColumns}, k.key FROM index_keys k {JoinDocuments}
        WHERE k.key >= @p0 AND k.key < @p1 AND (k.expires_at IS NULL OR k.expires_at > @p2)
        ORDER BY k.key {(descending ? "DESC" : "ASC")} LIMIT @p3
        """,
        [range.Low, range.High, now.Ticks, (long)limit],
        row =>
        {
            var document = ReadDocument(row);
            return new IndexEntry(row.GetFieldValue<byte[]>(KeyColumn), document);
        });

    public List<StoredDocument> Expired(Timestamp now, int limit) =>
        Rows($"SELECT {DocumentColumns} FROM documents d WHERE expires_at <= @p0 LIMIT @p1", [now.Ticks, (long)limit], ReadDocument);

    public abstract void Apply(Changes changes);

    /// <summary>The statement may wait until the next read or the commit, and fail only then.</summary>
    public abstract void Execute(string sql, ReadOnlySpan<object?> values);

    public long Number(string sql, ReadOnlySpan<object?> values) => Rows(sql, values, row => row.GetInt64(0))[0];

    public byte[]? Key(string sql, ReadOnlySpan<object?> values) => Rows(sql, values, row => row.GetFieldValue<byte[]>(0)).FirstOrDefault();

    /// <summary>Undoes a transaction that is still open.</summary>
    public virtual void Dispose() => connection.Dispose();

    protected static StoredDocument ReadDocument(DbDataReader row) => new(
        new(row.GetString(0), row.GetString(1)),
        row.GetInt64(2),
        row.IsDBNull(3) ? null : new Timestamp(row.GetInt64(3)),
        row.GetFieldValue<byte[]>(4));

    protected abstract void EndTransaction();

    protected abstract DbDataReader Query(string sql, ReadOnlySpan<object?> values);

    protected virtual void RunScript(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    protected List<T> Rows<T>(string sql, ReadOnlySpan<object?> values, Func<DbDataReader, T> read)
    {
        using var row = Query(sql, values);
        var rows = new List<T>();
        while (row.Read())
        {
            rows.Add(read(row));
        }

        return rows;
    }
}
