namespace Pebblix.Backend;

/// <summary>All that the server needs of a database: documents by id, and ordered index keys that point at them.</summary>
/// <remarks>
/// Work that waits at the same time shares one transaction of the database, and so its round trips and its flush to disk. Every
/// transaction is serializable, on all servers together. Where the database can lock documents, several batches write at once,
/// each holding the documents that it reads and writes until its commit; one that reads any other document locks it first, or
/// leaves the work that wanted it to run again alone. Work that reads a range of keys cannot be locked by documents, so it always
/// runs alone: its first run finds that out, and it runs again with the writer's turn to itself, as every write does on SQLite.
/// The "likely" documents of a piece of work are fetched and locked together with those of the rest of its batch.
/// </remarks>
internal sealed class Store : IDisposable
{
    private const int ReaderCount = 3;
    private const long KnownBytes = 32 << 20;

    private readonly IStoreDriver _driver;
    private readonly SessionWorkers<ReadBatch> _readers;
    private readonly SessionWorkers<WriteBatch> _writer;
    private readonly KnownDocuments? _known;

    /// <summary>Makes or upgrades the schema.</summary>
    private Store(IStoreDriver driver)
    {
        using (var session = driver.OpenWriter())
        {
            session.Upgrade();
        }

        _driver = driver;
        _known = driver.ChecksVersions ? new(KnownBytes) : null;
        _readers = new(ReaderCount, driver.OpenReader, Read, error => Failed?.Invoke(error));
        _writer = new(driver.Writers, driver.OpenWriter, Write, error => Failed?.Invoke(error));
        driver.HearOthers(
            topics =>
            {
                _known?.Forget(topics);
                Changed?.Invoke(topics);
            },
            () =>
            {
                _known?.Clear();
                ChangesMissed?.Invoke();
            },
            (work, error, failures) => Retrying?.Invoke(work, error, failures));
    }

    /// <summary>
    /// The topics that a committed write announced. For a write made here it is raised before that write returns. It may be raised
    /// on several threads at once, and not in the order of the commits, so it says only that something is to be read again.
    /// </summary>
    public event Action<IReadOnlyCollection<string>>? Changed;

    /// <summary>Anything may have changed unannounced, as while the database was out of reach.</summary>
    public event Action? ChangesMissed;

    /// <summary>Why work has begun to fail as <see cref="BackendError.Unavailable"/>.</summary>
    public event Action<Exception>? Failed;

    /// <summary>
    /// Work behind the calls, by its name, fails and is retried by itself, with why and how many failures there have been since it
    /// was last told: at the first, then once a minute while the fault lasts.
    /// </summary>
    public event Action<string, Exception, int>? Retrying;

    public static Store Open(BackendOptions options) =>
        new(options.Database is { } connection ? new PostgresDriver(connection) : new SqliteDriver(options.DataFolder, options.CacheMegabytes));

    /// <summary>Runs the work on one consistent view.</summary>
    public Task<T> ReadAsync<T>(Func<IStoreReader, T> work, DocumentReference[] likely) => _readers.RunAsync(work, likely);

    /// <summary>Runs the work as a serializable transaction that is durable on return. It may run again; an exception undoes it.</summary>
    public Task<T> WriteAsync<T>(Func<IStoreWriter, T> work, DocumentReference[] likely) =>
        _writer.RunAsync(batch => batch.Run(work), likely);

    public void Dispose()
    {
        _readers.Dispose();
        _writer.Dispose();
        _driver.Dispose();
    }

    private static List<Action> Read(SqlSession session, List<StoreJob<ReadBatch>> jobs)
    {
        session.BeginRead();
        var batch = new ReadBatch(session);
        batch.Fetch(jobs.SelectMany(job => job.Likely));

        // A reader's callers need not wait for the end of its view.
        SessionWorkers<ReadBatch>.Answer(jobs.ConvertAll(job => job.Run(batch)));
        session.Commit();
        return [];
    }

    private List<Action> Write(SqlSession session, List<StoreJob<WriteBatch>> jobs)
    {
        DocumentReference[] likely = [.. jobs.SelectMany(job => job.Likely).Distinct()];
        try
        {
            return Write(session, jobs, likely, _known?.Recall(likely) ?? []);
        }
        catch (StaleRead)
        {
            // Nothing was stored, and no caller was answered.
            session.Rollback();
            _known?.Forget(likely);
            return Write(session, jobs, likely, []);
        }
    }

    /// <param name="known">Documents remembered from earlier writes, which this one checks instead of reading them.</param>
    private List<Action> Write(
        SqlSession session, List<StoreJob<WriteBatch>> jobs, DocumentReference[] likely, List<KeyValuePair<DocumentReference, StoredDocument?>> known)
    {
        var alone = jobs.Exists(job => job.Alone);
        var shared = !alone && session.BeginWrite(likely);
        if (alone)
        {
            session.BeginWrite();
        }

        var stored = new ReadBatch(session);
        if (known.Count > 0)
        {
            session.Expect(known);
            stored.Know(known);
        }

        stored.Fetch(likely);
        if (shared)
        {
            stored.LockFurther();
        }

        // Even a refusal waits for the commit, since it may rest on an earlier write of the batch.
        var batch = new WriteBatch(session, stored, shared);
        List<Action> answers = [];
        List<StoreJob<WriteBatch>> again = [];
        foreach (var job in jobs)
        {
            try
            {
                answers.Add(job.Run(batch));
            }
            catch (TurnNeeded)
            {
                again.Add(job);
            }
        }

        if (batch.Changes.Documents.Count > 0)
        {
            session.Apply(batch.Changes);
            KeyCounts.Rebalance(session, batch.Changes);
        }

        try
        {
            session.Commit();
        }
        catch (Exception error) when (error is not StaleRead)
        {
            // A commit that reports a failure may have taken effect all the same.
            Changed?.Invoke(batch.Changes.Topics);
            throw;
        }

        Changed?.Invoke(batch.Changes.Topics);
        _known?.Remember(stored.Documents.Where(each => !batch.Changes.Documents.ContainsKey(each.Key)).Concat(batch.Changes.Documents));
        again.ForEach(_writer.RunAgain);
        return answers;
    }
}
