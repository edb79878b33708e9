/*
 * Runs storage transactions against PostgreSQL over one connection. Statements without a result go
 * through Execute into the pipeline, which holds them back until a Query or a Flush sends them, so
 * their errors can surface later than the call that added them. A write begins with BeginWrite,
 * which takes advisory locks, may read or check versions, makes its changes in Apply, and ends in
 * EndTransaction or Rollback. Two fields carry state between these calls: _shared tells Apply
 * which locks are held, and _unannounced keeps the batch's topics until the commit.
 */
using System.Data.Common;
using System.Text;
using Npgsql;

namespace Pebblix.Backend;

/// <summary>The SQL that is PostgreSQL's own. Rows travel as arrays, so that a few statements serve a whole batch.</summary>
internal sealed class PostgresSession(NpgsqlConnection connection, Announcer announcer, AdvisoryLocks locks)
    : SqlSession(connection)
{
    // The limit keeps the planner from turning the lookup into a join that it could run from the other side.
    private const string LookUpDocument =
        "CROSS JOIN LATERAL (SELECT * FROM documents WHERE collection = k.collection AND id = k.id LIMIT 1) d";

    /// <summary>
    /// The two arrays are unnested side by side, so the first collection goes with the first id,
    /// and so on. A reference without a document yields no row, so the result can be shorter than
    /// the request.
    /// </summary>
    private const string LoadDocuments = $"SELECT {DocumentColumns} FROM unnest(@p0, @p1) k (collection, id) {LookUpDocument}";

    private readonly Pipeline _pipeline = new(connection);
    /// <summary>
    /// True while the current write holds the writers' turn in shared mode only, so that other
    /// writers may be at work beside it.
    /// </summary>
    private bool _shared;
    private Unannounced? _unannounced;

    /// <summary>
    /// The steps build on each other: the second counts and watches the index_keys table of the
    /// first. The triggers run once per statement and add up the changed keys by range, so three
    /// counted keys inserted into one range add 1 * 3 to its size, and deleting them adds -1 * 3. A
    /// key belongs to the range with the greatest first_key that is not above it.
    /// </summary>
    protected override IReadOnlyList<string> SchemaSteps =>
    [
        """
        CREATE TABLE documents (
            collection text COLLATE "C", id text COLLATE "C", version bigint NOT NULL, expires_at bigint, body text NOT NULL,
            PRIMARY KEY (collection, id)) WITH (fillfactor = 85);
        CREATE INDEX documents_by_expiry ON documents (expires_at) WHERE expires_at IS NOT NULL;
        CREATE TABLE index_keys (
            key bytea PRIMARY KEY, collection text COLLATE "C" NOT NULL, id text COLLATE "C" NOT NULL, expires_at bigint);
        """,
        $"""
        CREATE INDEX counted_keys_by_expiry ON index_keys (expires_at) WHERE {KeyCounts.IsCounted};
        CREATE TABLE key_counts (first_key bytea PRIMARY KEY, size bigint NOT NULL) WITH (fillfactor = 50);
        INSERT INTO key_counts SELECT '\x{Convert.ToHexString(KeyCounts.Start)}', count(*) FROM index_keys WHERE {KeyCounts.IsCounted};
        CREATE FUNCTION count_keys() RETURNS trigger LANGUAGE plpgsql AS $$ BEGIN
            UPDATE key_counts SET size = size + TG_ARGV[0]::bigint * run.keys
            FROM (SELECT (SELECT first_key FROM key_counts WHERE first_key <= key ORDER BY first_key DESC LIMIT 1), count(*)
                  FROM changed WHERE {KeyCounts.IsCounted} GROUP BY 1) run (start, keys)
            WHERE first_key = run.start;
            RETURN NULL;
        END $$;
        CREATE TRIGGER keys_added AFTER INSERT ON index_keys REFERENCING NEW TABLE AS changed EXECUTE FUNCTION count_keys('1');
        CREATE TRIGGER keys_removed AFTER DELETE ON index_keys REFERENCING OLD TABLE AS changed EXECUTE FUNCTION count_keys('-1');
        """,
        """
        CREATE TABLE unannounced (
            server uuid, batch bigint, written_at timestamptz NOT NULL, topics text[] NOT NULL, PRIMARY KEY (server, batch));
        """,
        $"""
        CREATE FUNCTION expect_versions(collections text[], ids text[], versions bigint[]) RETURNS void LANGUAGE plpgsql AS $$ BEGIN
            IF EXISTS (SELECT FROM unnest(collections, ids, versions) k (collection, id, version)
                       LEFT JOIN LATERAL (SELECT d.version AS now FROM documents d
                                          WHERE d.collection = k.collection AND d.id = k.id LIMIT 1) d ON true
                       WHERE d.now IS DISTINCT FROM k.version) THEN
                RAISE EXCEPTION 'A document was changed since it was last seen.' USING ERRCODE = '{Pipeline.StaleState}';
            END IF;
        END $$;
        """,
    ];

    /// <summary>
    /// The statement around it must name its source of references k, with the columns collection
    /// and id; the document's columns are then found under d.
    /// </summary>
    protected override string JoinDocuments => LookUpDocument;

    /// <summary>
    /// Repeatable read gives all statements of the transaction one snapshot, so several loads agree
    /// with each other.
    /// </summary>
    public override void BeginRead() => Execute("BEGIN ISOLATION LEVEL REPEATABLE READ", []);

    /// <summary>
    /// At this isolation level, each statement after a lock sees all that the lock's last holder wrote, since a lock is given up
    /// only once its transaction's work is visible. Locks are held until the commit and taken in one order, so the commits of
    /// writers that share the turn follow a serial order, and none waits for another in a circle.
    /// </summary>
    public override void BeginWrite()
    {
        _shared = false;
        Execute("BEGIN ISOLATION LEVEL READ COMMITTED", []);
        // Taken exclusively, the turn waits for all who hold it, shared or not, and keeps others
        // out until this transaction ends. That is why no locks on single documents are taken
        // here.
        Execute("SELECT pg_advisory_xact_lock(@p0)", [locks.WriterTurn]);
    }

    public override bool BeginWrite(IReadOnlyCollection<DocumentReference> documents)
    {
        _shared = true;
        Execute("BEGIN ISOLATION LEVEL READ COMMITTED", []);
        // Shared holders do not wait for each other, only for a writer that takes the turn
        // exclusively. Writers of the same document are kept apart by the locks below.
        Execute("SELECT pg_advisory_xact_lock_shared(@p0)", [locks.WriterTurn]);
        if (documents.Count > 0)
        {
            var (high, low) = locks.Documents(documents);
            // The locks are taken in the order of the arrays, so that order must agree between
            // writers: one that locks A then B and one that locks B then A could wait for each
            // other. Locks with two numbers have a key space of their own and cannot collide with
            // the turn's single number.
            Execute("SELECT pg_advisory_xact_lock(k.high, k.low) FROM unnest(@p0, @p1) k (high, low)", [high, low]);
        }

        return true;
    }

    public override void Expect(IReadOnlyCollection<KeyValuePair<DocumentReference, StoredDocument?>> documents)
    {
        // A reference that PostgreSQL cannot hold is missing, as it was remembered.
        KeyValuePair<DocumentReference, StoredDocument?>[] possible =
            [.. documents.Where(each => !each.Key.Id.Contains('\0') && !each.Key.Collection.Contains('\0'))];
        // The function returns nothing and raises an error with the code Pipeline.StaleState on a
        // mismatch. A null version stands for a missing document: null passes if there is still
        // none, but null against a stored 5 fails, as does 4 against 5.
        Execute(
            "SELECT expect_versions(@p0, @p1, @p2)",
            [
                Array.ConvertAll(possible, each => each.Key.Collection),
                Array.ConvertAll(possible, each => each.Key.Id),
                Array.ConvertAll(possible, each => each.Value?.Version),
            ]);
    }

    public override void Rollback()
    {
        // Cleared first, so that no later commit announces the topics of a batch that was undone,
        // even if the flush below throws.
        _unannounced = null;
        Execute("ROLLBACK", []);
        // ROLLBACK is only queued until this flush, and the server keeps the transaction's locks
        // until it arrives.
        _pipeline.Flush();
    }

    public override List<StoredDocument> Load(List<DocumentReference> references)
    {
        var (collections, ids) = Possible(references);
        return Rows(LoadDocuments, [collections, ids], ReadDocument);
    }

    /// <summary>One round trip: the read is a statement of its own, so that it sees what was committed before the locks.</summary>
    public override List<StoredDocument>? TryLoad(List<DocumentReference> references)
    {
        var (high, low) = locks.Documents(references);
        // The try variant never waits, so it cannot join a circle of waiting writers. Locks that
        // it did get stay held until the transaction ends, even when another was refused. The
        // references must not be empty, as bool_and over no rows is null.
        Execute("SELECT bool_and(pg_try_advisory_xact_lock(k.high, k.low)) FROM unnest(@p0, @p1) k (high, low)", [high, low]);
        var (collections, ids) = Possible(references);
        // Counts in the one statement queued just above, so the reader's first result is the
        // locks' answer and its second the documents.
        using var results = _pipeline.Query(LoadDocuments, [collections, ids], withHeldBack: 1);
        results.Read();
        // Without all the locks, another writer may be changing one of these documents, so the
        // rows that came along are not used.
        if (!results.GetBoolean(0))
        {
            return null;
        }

        results.NextResult();
        var found = new List<StoredDocument>();
        while (results.Read())
        {
            found.Add(ReadDocument(results));
        }

        return found;
    }

    public override void Apply(Changes changes)
    {
        // Changed keys fire the triggers that update key_counts, and writers of different
        // documents can meet in one of its rows. This lock lets them do so one at a time, and must
        // come before the first change to index_keys. Under the exclusive turn there is nobody to
        // meet.
        if (_shared && KeyCounts.AreChangedBy(changes))
        {
            Execute("SELECT pg_advisory_xact_lock(@p0)", [locks.CountsTurn]);
        }

        if (changes.DeletedDocuments is { Length: > 0 } deleted)
        {
            Execute(
                "DELETE FROM documents d USING unnest(@p0, @p1) k (collection, id) WHERE d.collection = k.collection AND d.id = k.id",
                [Array.ConvertAll(deleted, each => each.Collection), Array.ConvertAll(deleted, each => each.Id)]);
        }

        if (changes.DeletedKeys is { Length: > 0 } deletedKeys)
        {
            Execute("DELETE FROM index_keys WHERE key = ANY (@p0)", [deletedKeys]);
        }

        // Keys are deleted before they are written, so a key in both lists ends up present. On a
        // conflict only the expiry changes: a key moves to another document only if it is deleted
        // first. No key may occur twice here, since PostgreSQL refuses to update a row twice in
        // one such statement.
        if (changes.WrittenKeys is { Length: > 0 } keys)
        {
            Execute(
                """
                INSERT INTO index_keys SELECT * FROM unnest(@p0, @p1, @p2, @p3)
                ON CONFLICT (key) DO UPDATE SET expires_at = excluded.expires_at
                """,
                [
                    Array.ConvertAll(keys, each => each.Key),
                    Array.ConvertAll(keys, each => each.Document.Reference.Collection),
                    Array.ConvertAll(keys, each => each.Document.Reference.Id),
                    Array.ConvertAll(keys, each => each.Document.ExpiresAt?.Ticks),
                ]);
        }

        // Each document may occur only once, for the same reason as the keys. Empty arrays insert
        // nothing.
        var documents = changes.WrittenDocuments;
        Execute(
            """
            INSERT INTO documents SELECT * FROM unnest(@p0, @p1, @p2, @p3, @p4)
            ON CONFLICT (collection, id) DO UPDATE SET version = excluded.version, expires_at = excluded.expires_at, body = excluded.body
            """,
            [
                Array.ConvertAll(documents, each => each.Reference.Collection),
                Array.ConvertAll(documents, each => each.Reference.Id),
                Array.ConvertAll(documents, each => each.Version),
                Array.ConvertAll(documents, each => each.ExpiresAt?.Ticks),
                Array.ConvertAll(documents, each => Encoding.UTF8.GetString(each.Body)),
            ]);
        // Kept for EndTransaction. Without topics it becomes null, and the commit announces
        // nothing.
        _unannounced = changes.Topics.Count > 0 ? announcer.Record(this, changes.Topics) : null;
    }

    public override void Execute(string sql, ReadOnlySpan<object?> values) => _pipeline.Add(sql, values);

    protected override DbDataReader Query(string sql, ReadOnlySpan<object?> values) => _pipeline.Query(sql, values);

    protected override void RunScript(string sql)
    {
        // The base class runs the script past the pipeline, so statements still held back must go
        // out first to keep their order.
        _pipeline.Flush();
        base.RunScript(sql);
    }

    /// <summary>PostgreSQL's text cannot hold a NUL, and one caller's hostile id must not fail the whole batch.</summary>
    private static (string[] Collections, string[] Ids) Possible(List<DocumentReference> references)
    {
        // Both arrays come from the same filtered list, so they stay in step. A dropped reference
        // looks to the caller like a document that does not exist.
        DocumentReference[] possible = [.. references.Where(each => !each.Id.Contains('\0') && !each.Collection.Contains('\0'))];
        return (Array.ConvertAll(possible, each => each.Collection), Array.ConvertAll(possible, each => each.Id));
    }

    /// <summary>A commit that fails may have taken effect all the same, so its topics are announced in any case.</summary>
    protected override void EndTransaction()
    {
        Execute("COMMIT", []);
        try
        {
            _pipeline.Flush();
        }
        finally
        {
            if (_unannounced is { } written)
            {
                // Cleared before the call, so that a batch is handed to the announcer only once,
                // even if the call throws.
                _unannounced = null;
                announcer.Committed(written);
            }
        }
    }
}
