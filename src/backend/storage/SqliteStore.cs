/*
 * Keeps the documents in a single SQLite file, through one long-lived writer session and a pool of
 * readers that grows with the reads running at once. Writes take turns on a semaphore. The topics
 * they announced go to Changed after the commit, when the turn is already released.
 */
using System.Collections.Concurrent;

namespace Pebblix.Backend;

/// <summary>The store in one SQLite file: one writer at a time, and readers that never wait for it.</summary>
internal sealed class SqliteStore : IStore
{
    /// <summary>
    /// Runs at each start. IF NOT EXISTS leaves existing tables alone, so a column changed here
    /// would not reach an existing file.
    /// </summary>
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS documents (
            collection TEXT NOT NULL, id TEXT NOT NULL, version INTEGER NOT NULL, expires_at INTEGER, body TEXT NOT NULL,
            PRIMARY KEY (collection, id));
        CREATE INDEX IF NOT EXISTS documents_by_expiry ON documents (expires_at) WHERE expires_at IS NOT NULL;
        CREATE TABLE IF NOT EXISTS index_keys (
            key BLOB PRIMARY KEY, collection TEXT NOT NULL, id TEXT NOT NULL, expires_at INTEGER) WITHOUT ROWID;
        """;

    private readonly string _file;
    private readonly SqliteSession _writer;
    private readonly SemaphoreSlim _writerTurn = new(1);
    private readonly ConcurrentBag<SqliteSession> _idleReaders = [];

    public SqliteStore(string folder)
    {
        Directory.CreateDirectory(folder);
        _file = Path.Combine(folder, "backend.db");
        if (!OperatingSystem.IsWindows() && !File.Exists(_file))
        {
            // The file holds the signing key. SQLite gives its journal the same rights.
            var rights = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            // Creating the file before SQLite opens it gives it owner-only rights from the start.
            // OpenOrCreate keeps the content if the file has appeared meanwhile.
            var creation = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, UnixCreateMode = rights };
            File.Open(_file, creation).Dispose();
        }

        _writer = new SqliteSession(_file);
        _writer.Execute(Schema);
    }

    public event Action<IReadOnlyCollection<string>>? Changed;

    public Task<T> ReadAsync<T>(Func<IStoreReader, T> work)
    {
        var reader = _idleReaders.TryTake(out var idle) ? idle : new SqliteSession(_file);
        try
        {
            return Task.FromResult(reader.InTransaction("BEGIN", work));
        }
        finally
        {
            // A reader whose work threw can go back too, because InTransaction has already rolled
            // back.
            _idleReaders.Add(reader);
        }
    }

    public async Task<T> WriteAsync<T>(Func<IStoreWriter, T> work)
    {
        T result;
        string[] topics;
        await _writerTurn.WaitAsync();
        try
        {
            // IMMEDIATE takes the write lock up front, so what the work reads cannot change before
            // it writes.
            result = _writer.InTransaction("BEGIN IMMEDIATE", work);
            topics = [.. _writer.Topics];
        }
        finally
        {
            // Needed after a failure too, or the next write would announce the topics of one that
            // was undone.
            _writer.Topics.Clear();
            _writerTurn.Release();
        }

        Changed?.Invoke(topics);
        return result;
    }

    public void Dispose()
    {
        while (_idleReaders.TryTake(out var reader))
        {
            reader.Dispose();
        }

        // Waits for a write in progress before its connection is closed.
        _writerTurn.Wait();
        _writer.Dispose();
        _writerTurn.Release();
    }
}
