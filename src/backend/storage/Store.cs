namespace Pebblix.Backend;

/// <summary>All that the server needs of a database: documents by id, and ordered index keys that point at them.</summary>
/// <remarks>
/// Work that waits at the same time shares one transaction of the database, and so its round trips and its flush to disk. Writers
/// take turns, on all servers together, which makes every transaction serializable without any ever having to yield to another.
/// The "likely" documents of a piece of work are fetched together with those of the rest of its batch; it may read any others too.
/// </remarks>
internal sealed class Store : IDisposable
{
    private const int ReaderCount = 3;

    private readonly IStoreDriver _driver;
    private readonly SessionWorkers<ReadBatch> _readers;
    private readonly SessionWorkers<WriteBatch> _writer;

    /// <summary>Makes or upgrades the schema.</summary>
    private Store(IStoreDriver driver)
    {
        using (var session = driver.OpenWriter())
        {
            session.Upgrade();
        }

        _driver = driver;
        _readers = new(ReaderCount, driver.OpenReader, Read, error => Failed?.Invoke(error));
        _writer = new(1, driver.OpenWriter, Write, error => Failed?.Invoke(error));
        driver.HearOthers(topics => Changed?.Invoke(topics), () => ChangesMissed?.Invoke());
    }

    /// <summary>The topics that a committed write announced. For a write made here it is raised before that write returns.</summary>
    public event Action<IReadOnlyCollection<string>>? Changed;

    /// <summary>Anything may have changed unannounced, as while the database was out of reach.</summary>
    public event Action? ChangesMissed;

    /// <summary>Why work has begun to fail as <see cref="BackendError.Unavailable"/>.</summary>
    public event Action<Exception>? Failed;

    public static Store Open(BackendOptions options) =>
        new(options.Database is { } connection ? new PostgresDriver(connection) : new SqliteDriver(options.DataFolder));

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

    private static void Read(SqlSession session, List<StoreJob<ReadBatch>> jobs)
    {
        session.BeginRead();
        var batch = new ReadBatch(session);
        batch.Fetch(jobs.SelectMany(job => job.Likely));
        jobs.ForEach(job => job.Run(batch).Invoke());
        session.Commit();
    }

    private void Write(SqlSession session, List<StoreJob<WriteBatch>> jobs)
    {
        session.BeginWrite();
        var stored = new ReadBatch(session);
        stored.Fetch(jobs.SelectMany(job => job.Likely));
        var batch = new WriteBatch(session, stored);

        // Even a refusal waits for the commit, since it may rest on an earlier write of the batch.
        var answers = jobs.ConvertAll(job => job.Run(batch));
        if (batch.Changes.Documents.Count > 0)
        {
            session.Apply(batch.Changes);
            KeyCounts.Rebalance(session, batch.Changes);
        }

        try
        {
            session.Commit();
        }
        finally
        {
            // A commit that reports a failure may have taken effect all the same.
            Changed?.Invoke(batch.Changes.Topics);
        }

        answers.ForEach(answer => answer());
    }
}
