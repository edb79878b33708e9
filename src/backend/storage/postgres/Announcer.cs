using Npgsql;

namespace Pebblix.Backend;

/// <summary>
/// Sends the notifications of this server's committed writes, outside the writers' transactions, and those of any server that died
/// before sending its own.
/// </summary>
/// <remarks>
/// PostgreSQL lets one notifying transaction commit at a time, flush included, so writers that notified would queue behind each
/// other. Instead a writer leaves a row in unannounced with its topics, in its own transaction, and hands them here once it has
/// committed. One thread deletes the rows of all that is waiting and notifies in one transaction, which need not wait for the disk:
/// if a crash takes it back, the rows are still there. A row that outstays <see cref="StaleAfter"/> is announced by the first
/// server that sweeps it up. A notification says only that something is to be read again, so announcing twice does no harm.
/// </remarks>
internal sealed class Announcer : IDisposable
{
    private const string Insert = "INSERT INTO unannounced VALUES (@p0, @p1, clock_timestamp(), @p2)";
    private const string StaleAfter = "5 seconds";
    private const int SweepMilliseconds = 1000;
    private const int RetryMilliseconds = 250;

    // Rows that another sweep or announcer holds are theirs to announce, and waiting for them could deadlock.
    private const string TakeStale = $"""
        DELETE FROM unannounced WHERE (server, batch) IN (
            SELECT server, batch FROM unannounced WHERE written_at < clock_timestamp() - interval '{StaleAfter}' FOR UPDATE SKIP LOCKED)
        RETURNING topics
        """;

    private readonly Func<NpgsqlConnection> _open;
    private readonly Notifications _notifications;
    private readonly List<Unannounced> _waiting = [];
    private Thread? _thread;
    private readonly FaultPace _pace = new();
    private Action<IReadOnlyCollection<string>> _heard = _ => { };
    private Action<Exception, int> _retrying = (_, _) => { };
    private long _batches;
    private long _retryAt;
    private long _sweepAt;
    private bool _closed;

    public Announcer(Func<NpgsqlConnection> open, Notifications notifications)
    {
        _open = open;
        _notifications = notifications;
    }

    /// <summary>Begins to announce, and to sweep, raising what the sweep finds on this server too.</summary>
    /// <param name="retrying">Told why announcing fails, and how often since last told: at once, then once a minute while it lasts.</param>
    public void Start(Action<IReadOnlyCollection<string>> heard, Action<Exception, int> retrying)
    {
        (_heard, _retrying) = (heard, retrying);
        _thread = new Thread(Work) { IsBackground = true, Name = "Announcer" };
        _thread.Start();
    }

    /// <summary>Adds to the writer's transaction the row that keeps its topics until they are announced.</summary>
    /// <returns>What to pass to <see cref="Committed"/>.</returns>
    public Unannounced Record(SqlSession session, IReadOnlyCollection<string> topics)
    {
        var written = new Unannounced(Interlocked.Increment(ref _batches), [.. topics]);
        session.Execute(Insert, [_notifications.Server, written.Batch, written.Topics]);
        return written;
    }

    /// <summary>Announces what the writer's transaction recorded. It may have failed to commit, and then this does no harm.</summary>
    public void Committed(Unannounced written)
    {
        lock (_waiting)
        {
            _waiting.Add(written);
            Monitor.Pulse(_waiting);
        }
    }

    /// <summary>Tries once more to announce what is waiting, on the connection it has; the sweeps of others take what is left.</summary>
    public void Dispose()
    {
        lock (_waiting)
        {
            _closed = true;
            Monitor.Pulse(_waiting);
        }

        _thread?.Join();
    }

    private static long Now => Environment.TickCount64;

    private void Work()
    {
        NpgsqlConnection? connection = null;
        _sweepAt = Now + SweepMilliseconds;
        while (Take() is { } taken)
        {
            try
            {
                if (connection is null && _closed)
                {
                    break;
                }

                connection ??= _open();
                if (taken.Count > 0)
                {
                    Announce(connection, taken);
                    taken.Clear();
                }

                if (Now >= _sweepAt)
                {
                    Sweep(connection);
                    _sweepAt = Now + SweepMilliseconds;
                }

                _pace.Succeeded();
            }
            catch (Exception error)
            {
                if (_pace.Failed(Now) is > 0 and var failures)
                {
                    _retrying(error, failures);
                }

                // The connection may have outlived its database.
                connection?.Dispose();
                connection = null;
                _retryAt = Now + RetryMilliseconds;
                _sweepAt = Math.Max(_sweepAt, _retryAt);
                if (_closed)
                {
                    break;
                }
            }
            finally
            {
                if (taken.Count > 0)
                {
                    lock (_waiting)
                    {
                        _waiting.InsertRange(0, taken);
                    }
                }
            }
        }

        connection?.Dispose();
    }

    /// <summary>All that waits, once it may be tried or a sweep is due; null once closed with nothing to try.</summary>
    private List<Unannounced>? Take()
    {
        lock (_waiting)
        {
            while (!_closed)
            {
                var wake = _waiting.Count > 0 ? Math.Max(_retryAt, Now) : _sweepAt;
                var left = wake - Now;
                if (left <= 0)
                {
                    break;
                }

                Monitor.Wait(_waiting, TimeSpan.FromMilliseconds(left));
            }

            if (_closed && _waiting.Count == 0)
            {
                return null;
            }

            List<Unannounced> taken = [.. _waiting];
            _waiting.Clear();
            return taken;
        }
    }

    private void Announce(NpgsqlConnection connection, List<Unannounced> taken)
    {
        using var batch = Begin(connection);
        long[] batches = [.. taken.Select(each => each.Batch)];
        Add(batch, "DELETE FROM unannounced WHERE server = $1 AND batch = ANY ($2)", _notifications.Server, batches);
        Notify(batch, taken.SelectMany(each => each.Topics));
        batch.ExecuteNonQuery();
    }

    private void Sweep(NpgsqlConnection connection)
    {
        HashSet<string> topics = [];
        using (var batch = Begin(connection))
        {
            Add(batch, TakeStale);
            using var rows = batch.ExecuteReader();
            while (rows.Read())
            {
                topics.UnionWith(rows.GetFieldValue<string[]>(0));
            }
        }

        using (var batch = new NpgsqlBatch(connection))
        {
            Notify(batch, topics);
            batch.ExecuteNonQuery();
        }

        // This server drops its own notifications, as it raises its own writes itself.
        if (topics.Count > 0)
        {
            _heard(topics);
        }
    }

    /// <summary>Losing the transaction in a crash only means announcing again, so it need not wait for the disk.</summary>
    private static NpgsqlBatch Begin(NpgsqlConnection connection)
    {
        var batch = new NpgsqlBatch(connection);
        Add(batch, "BEGIN");
        Add(batch, "SET LOCAL synchronous_commit = off");
        return batch;
    }

    /// <summary>Many batches share each notification, and a topic is named once.</summary>
    private void Notify(NpgsqlBatch batch, IEnumerable<string> topics)
    {
        foreach (var payload in _notifications.Pack(topics.Distinct()))
        {
            Add(batch, "SELECT pg_notify($1, $2)", Notifications.Channel, payload);
        }

        Add(batch, "COMMIT");
    }

    private static void Add(NpgsqlBatch batch, string sql, params object[] values)
    {
        var statement = new NpgsqlBatchCommand(sql);
        foreach (var value in values)
        {
            statement.Parameters.Add(new() { Value = value });
        }

        batch.BatchCommands.Add(statement);
    }
}
