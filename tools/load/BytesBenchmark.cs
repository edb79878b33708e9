using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR.Client;

namespace Pebblix.Load;

/// <summary>
/// What one address adds to the database in a day through the calls that need no account, each kind of call until the server
/// refuses it, measured on disk after a clean stop.
/// </summary>
internal static class BytesBenchmark
{
    private const int Callers = 16;
    private const int MaxCalls = 200_000;

    /// <summary>The most by which one address may grow the database in a day.</summary>
    public const long MostBytes = 5_000_000;

    private const string SchemaSize = """
        SELECT sum(pg_total_relation_size(oid)) FROM pg_class WHERE relnamespace = current_schema()::regnamespace AND relkind = 'r'
        """;

    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(1);

    private static readonly Dictionary<string, Func<(Operation, FieldMap)>> s_floods = new()
    {
        // Events whose rows fill a page of SQLite's but for a little, or are just too large for one.
        ["large events"] = () => (Operation.LogEvents, Batch(events: 30, padding: 7_900)),
        ["middling events"] = () => (Operation.LogEvents, Batch(events: 100, padding: 2_000)),
        ["tiny events"] = () => (Operation.LogEvents, Batch(events: Wire.MaxEventsPerBatch, padding: 0)),
        ["anonymous sign-ins"] = () => (Operation.SignInAnonymously, new() { ["secret"] = NewId() }),
        ["push tokens"] = () => (Operation.GetPushToken, new() { ["secret"] = NewId() }),
    };

    public static IEnumerable<string> Floods => s_floods.Keys;

    public static void Run(string? cluster, Report report)
    {
        foreach (var name in Floods)
        {
            var grown = Grown(cluster, name);
            report.Line(
                $"{name} from one address, a day",
                $"{grown / 1e6:F1} MB",
                $"let in {new Limits().StrangerBytesPerAddress / 1e6:F1} MB",
                $"at most {MostBytes / 1e6} MB",
                grown <= MostBytes);
        }
    }

    /// <summary>The bytes by which one kind of call from one address grew a new database, at the default limits.</summary>
    public static long Grown(string? cluster, string flood)
    {
        using var storage = new ScratchStorage(cluster);
        var call = s_floods[flood];
        // Only the bounds in bytes stop the flood; the server's clock stands still, so the day never ends.
        var options = storage.Options with
        {
            Time = new StandingClock(),
            Limits = new() { SignInsPerMinute = int.MaxValue, ReportsPerMinute = int.MaxValue },
        };
        var server = BackendServer.StartAsync(options).GetAwaiter().GetResult();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        var before = Size(storage);
        server = BackendServer.StartAsync(options).GetAwaiter().GetResult();
        try
        {
            var calls = 0;
            Task.WhenAll(Enumerable.Range(0, Callers).Select(_ => Task.Run(async () =>
            {
                await using var caller = await RawCaller.ConnectAsync(server.Address);
                while (Interlocked.Increment(ref calls) < MaxCalls)
                {
                    Deadline.Check();
                    var (operation, arguments) = call();
                    if (await caller.CallAsync(operation, arguments) is { } refusal)
                    {
                        return refusal.Error == BackendError.LimitExceeded ? refusal : throw refusal;
                    }
                }

                throw new InvalidOperationException("The server never refused the flood.");
            }))).GetAwaiter().GetResult();
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }

        return Size(storage) - before;
    }

    /// <summary>The SQLite file with its log, or on PostgreSQL the tables, their indexes and the rest that the schema holds.</summary>
    private static long Size(ScratchStorage storage) => storage.Database is null
        ? storage.Folder.EnumerateFiles("backend.db*").Sum(file => file.Length)
        : Convert.ToInt64(storage.Execute(SchemaSize), CultureInfo.InvariantCulture);

    private static FieldMap Batch(int events, int padding) => new()
    {
        ["instance"] = NewId(),
        ["events"] = Enumerable.Range(0, events).Select(object? (_) => new FieldMap
        {
            ["id"] = NewId(),
            ["name"] = "flood",
            // Random, so that PostgreSQL cannot compress it away.
            ["parameters"] = padding == 0 ? new FieldMap() : new FieldMap { ["pad"] = RandomNumberGenerator.GetHexString(padding) },
            ["properties"] = new FieldMap(),
        }).ToList(),
    };

    private static string NewId() => Guid.NewGuid().ToString("N");

    private sealed class StandingClock : TimeProvider
    {
        private readonly DateTimeOffset _now = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => _now;
    }

    /// <summary>One connection that calls as any program could, past our client.</summary>
    private sealed class RawCaller : IAsyncDisposable
    {
        private readonly HubConnection _hub;
        private readonly Dictionary<long, TaskCompletionSource<JsonElement>> _answers = [];
        private long _calls;

        private RawCaller(Uri server)
        {
            _hub = new HubConnectionBuilder().WithUrl(new Uri(server, Wire.HubPath)).Build();
            _hub.On<long, JsonElement>(Wire.Answer, (number, result) =>
            {
                lock (_answers)
                {
                    _answers.Remove(number, out var answer);
                    answer?.SetResult(result);
                }
            });
        }

        public static async Task<RawCaller> ConnectAsync(Uri server)
        {
            var caller = new RawCaller(server);
            await caller._hub.StartAsync();
            return caller;
        }

        public async Task<BackendException?> CallAsync(Operation operation, FieldMap arguments)
        {
            var answer = new TaskCompletionSource<JsonElement>(TaskCreationOptions.RunContinuationsAsynchronously);
            var number = Interlocked.Increment(ref _calls);
            lock (_answers)
            {
                _answers[number] = answer;
            }

            await _hub.SendAsync(Wire.Call, number, operation.ToString(), null, ValueJson.ToElement(arguments));
            return Wire.FailureIn(ValueJson.Read(await answer.Task.WaitAsync(s_patience)) as FieldMap ?? []);
        }

        public ValueTask DisposeAsync() => _hub.DisposeAsync();
    }
}
