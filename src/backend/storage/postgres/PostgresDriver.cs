using Npgsql;

namespace Pebblix.Backend;

/// <summary>The database in PostgreSQL, which any number of servers can share.</summary>
internal sealed class PostgresDriver : IStoreDriver
{
    private const int KeepAliveSeconds = 5;
    private const int MaxStatements = 64;

    // Every statement has one good plan, by an index. These settings keep one that was prepared while the tables were small from
    // getting another. The time-out takes the writer's turn away from a server that hangs.
    private const string Settings = """
        SET enable_seqscan = off; SET enable_bitmapscan = off; SET enable_hashjoin = off; SET enable_mergejoin = off;
        SET plan_cache_mode = force_generic_plan; SET jit = off; SET idle_in_transaction_session_timeout = '10s'
        """;

    private static readonly TimeSpan s_retryPause = TimeSpan.FromMilliseconds(250);

    private readonly NpgsqlConnectionStringBuilder _address;
    private readonly Notifications _notifications = new();
    private readonly Announcer _announcer;
    private readonly CancellationTokenSource _closing = new();
    private Task _hearing = Task.CompletedTask;
    private AdvisoryLocks? _locks;

    public PostgresDriver(string connection)
    {
        try
        {
            _address = new(connection) { Pooling = false, Enlist = false, MaxAutoPrepare = MaxStatements, AutoPrepareMinUsages = 1 };
        }
        catch (Exception error) when (error is ArgumentException or KeyNotFoundException)
        {
            // The original message may quote the password.
            throw new FormatException("The database is given as \"Host=...;Database=...;Username=...;Password=...\".");
        }

        _announcer = new(Open, _notifications);
    }

    /// <summary>Writers of different documents overlap, so that their round trips and flushes do too.</summary>
    public int Writers => 6;

    public SqlSession OpenReader()
    {
        var connection = Open();
        try
        {
            if (_locks is null)
            {
                using var schema = new NpgsqlCommand("SELECT current_schema()", connection);
                _locks = new(schema.ExecuteScalar() as string ?? "");
            }

            return new PostgresSession(connection, _announcer, _locks);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public SqlSession OpenWriter() => OpenReader();

    public bool ChecksVersions => true;

    /// <summary>Also begins to announce this server's writes, and to sweep up those that servers which died left unannounced.</summary>
    public void HearOthers(Action<IReadOnlyCollection<string>> heard, Action missed, Action<string, Exception, int> retrying)
    {
        _announcer.Start(heard, (error, failures) => retrying("Announcing this server's writes", error, failures));
        _hearing = Task.Run(async () =>
        {
            var pace = new FaultPace();
            while (!_closing.IsCancellationRequested)
            {
                try
                {
                    await ListenAsync(heard, () =>
                    {
                        pace.Succeeded();
                        missed();
                    });
                }
                catch (Exception error)
                {
                    if (_closing.IsCancellationRequested)
                    {
                        break;
                    }

                    if (pace.Failed(Environment.TickCount64) is > 0 and var failures)
                    {
                        retrying("Hearing the other servers", error, failures);
                    }
                }

                await Task.Delay(s_retryPause, _closing.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        });
    }

    /// <summary>Comes after the writers have finished, so that what they committed last is announced.</summary>
    public void Dispose()
    {
        _announcer.Dispose();
        _closing.Cancel();
        _hearing.Wait();
    }

    private NpgsqlConnection Open()
    {
        var connection = new NpgsqlConnection(_address.ConnectionString);
        try
        {
            connection.Open();
            using var command = new NpgsqlCommand(Settings, connection);
            command.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Ends only by an exception, when the connection is lost or the server closes.</summary>
    private async Task ListenAsync(Action<IReadOnlyCollection<string>> heard, Action missed)
    {
        var address = new NpgsqlConnectionStringBuilder(_address.ConnectionString) { KeepAlive = KeepAliveSeconds };
        await using var connection = new NpgsqlConnection(address.ConnectionString);
        connection.Notification += (_, notification) => heard(_notifications.Unpack(notification.Payload));
        await connection.OpenAsync(_closing.Token);
        await using var listen = new NpgsqlCommand($"LISTEN {Notifications.Channel}", connection);
        await listen.ExecuteNonQueryAsync(_closing.Token);
        missed();
        while (true)
        {
            await connection.WaitAsync(_closing.Token);
        }
    }
}
