using System.Data.Common;

namespace Pebblix.Backend;

/// <summary>
/// Threads with a session each. A free one takes all the jobs that are waiting, so batches grow with the load. A batch's callers
/// are answered together on a thread of the pool, which goes on with each caller's work while the session serves the next batch.
/// </summary>
internal sealed class SessionWorkers<TBatch> : IDisposable
{
    private const int MaxBatch = 64;

    private readonly Queue<StoreJob<TBatch>> _waiting = new();
    private readonly Queue<StoreJob<TBatch>> _again = new();
    private readonly Func<SqlSession> _open;
    private readonly Func<SqlSession, List<StoreJob<TBatch>>, List<Action>> _serve;
    private readonly Action<Exception> _report;
    private readonly Thread[] _threads;
    private bool _closed;

    /// <param name="report">Told when a worker begins to fail, and not again until it has succeeded.</param>
    /// <param name="serve">Runs a batch, and gives what tells each of its callers the outcome.</param>
    public SessionWorkers(
        int count, Func<SqlSession> open, Func<SqlSession, List<StoreJob<TBatch>>, List<Action>> serve, Action<Exception> report)
    {
        _open = open;
        _serve = serve;
        _report = report;
        _threads = [.. Enumerable.Range(0, count).Select(_ => new Thread(Work) { IsBackground = true, Name = "Store" })];
        Array.ForEach(_threads, thread => thread.Start());
    }

    public Task<T> RunAsync<T>(Func<TBatch, T> work, DocumentReference[] likely)
    {
        // The caller goes on where the outcome is set, which is never on a session's thread.
        var outcome = new TaskCompletionSource<T>();
        lock (_waiting)
        {
            if (_closed)
            {
                return Task.FromException<T>(Unavailable());
            }

            _waiting.Enqueue(new(likely, Run, error => outcome.TrySetException(error)));
            Monitor.Pulse(_waiting);
        }

        return outcome.Task;

        Action Run(TBatch batch)
        {
            try
            {
                var result = work(batch);
                return () => outcome.TrySetResult(result);
            }
            catch (Exception error) when (error is not DbException and not TurnNeeded and not StaleRead)
            {
                return () => outcome.TrySetException(error);
            }
        }
    }

    /// <summary>Has a job that needs the writer's turn alone run before those that are waiting.</summary>
    public void RunAgain(StoreJob<TBatch> job)
    {
        lock (_waiting)
        {
            _again.Enqueue(job with { Alone = true });
            Monitor.Pulse(_waiting);
        }
    }

    /// <summary>Finishes the jobs that are waiting.</summary>
    public void Dispose()
    {
        lock (_waiting)
        {
            _closed = true;
            Monitor.PulseAll(_waiting);
        }

        Array.ForEach(_threads, thread => thread.Join());
    }

    private static BackendException Unavailable() => new(BackendError.Unavailable, "The server cannot reach its database.");

    private void Work()
    {
        SqlSession? session = null;
        var failing = false;
        while (Take() is { Count: > 0 } jobs)
        {
            try
            {
                Answer(Serve(ref session, jobs));
                failing = false;
            }
            catch (Exception error)
            {
                session?.Dispose();
                session = null;
                if (!failing)
                {
                    _report(error);
                }

                failing = true;
                Answer(jobs.ConvertAll<Action>(job => () => job.Fail(Unavailable())));
            }
        }

        session?.Dispose();
    }

    /// <summary>Tells callers their outcomes on a thread of the pool.</summary>
    public static void Answer(List<Action> answers) =>
        ThreadPool.UnsafeQueueUserWorkItem(static answers => answers.ForEach(answer => answer()), answers, preferLocal: false);

    private List<Action> Serve(ref SqlSession? session, List<StoreJob<TBatch>> jobs)
    {
        if (session is not null)
        {
            try
            {
                return _serve(session, jobs);
            }
            catch (DbException) when (!session.IsCommitting)
            {
                // A session that outlived its database shows it only when used. Nothing was stored, so a fresh one may try again.
                session.Dispose();
                session = null;
            }
        }

        session = _open();
        return _serve(session, jobs);
    }

    private List<StoreJob<TBatch>> Take()
    {
        lock (_waiting)
        {
            while (_waiting.Count == 0 && _again.Count == 0 && !_closed)
            {
                Monitor.Wait(_waiting);
            }

            List<StoreJob<TBatch>> jobs = [];
            while (jobs.Count < MaxBatch && (_again.TryDequeue(out var job) || _waiting.TryDequeue(out job)))
            {
                jobs.Add(job);
            }

            return jobs;
        }
    }
}
