using System.Net;

namespace Pebblix.Load;

/// <summary>An honest player's calls while a stranger floods the server, beside the same calls on the quiet server.</summary>
internal static class FloodBenchmark
{
    private const int IdleSocketCount = 20_000;
    private const int WritingConnections = 64;
    private const int ListeningConnections = 200;
    private const int ListenersEach = 16;
    private const int Rounds = 400;
    private const double MostSlowdown = 2;
    private const long MostMemory = 1_000_000_000;

    // Each process of the stranger's holds this many, within the bound on its open files.
    private const int SocketsEach = 10_000;
    private const int ManyAddresses = 10;

    private static readonly int[] s_openFiles = [2_048, 20_000];
    private static readonly TimeSpan s_hold = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan s_reopen = TimeSpan.FromSeconds(10);

    public static void Run(string? cluster, Report report)
    {
        // Strangers at many addresses, each within its own bound, who together hold more sockets than the server has room for.
        IdleFlood(cluster, s_openFiles[0], [.. Enumerable.Range(10, ManyAddresses).Select(host => IPAddress.Parse($"127.0.0.{host}"))], report);
        var stranger = 2;
        foreach (var openFiles in s_openFiles)
        {
            IdleFlood(cluster, openFiles, [IPAddress.Parse($"127.0.0.{stranger++}")], report);
        }

        using var stage = new Stage(cluster, floods: true, options: ["--proxy", "127.0.0.1"]);
        Honest(stage);
        var quiet = Honest(stage);
        var (flooded, rate) = WhileWriting(stage);
        quiet = quiet.Concat(Honest(stage));
        Compare(report, $"{WritingConnections} connections of one account writing", quiet, flooded);
        report.Line("writes of that account let through", $"{rate.Accepted:N0}/s", $"refused {rate.Refused:N0}/s", "", true);

        var listened = WhileListening(stage);
        quiet = quiet.Concat(Honest(stage));
        Compare(report, $"{ListeningConnections * ListenersEach:N0} listeners on the player's document", quiet, listened.Calls);
        report.Line("listeners let in", $"{listened.Accepted:N0}", $"of {ListeningConnections * ListenersEach:N0}", "", true);
    }

    /// <summary>Idle sockets from some addresses, at most a count of them, kept open for a while by opening each again when it closes.</summary>
    private static void IdleFlood(string? cluster, int openFiles, IReadOnlyList<IPAddress> strangers, Report report)
    {
        using var stage = new Stage(cluster, openFiles: openFiles, floods: true);
        Honest(stage);
        var quiet = Honest(stage);
        var from = strangers.Count == 1 ? "" : $" from {strangers.Count} addresses";
        var name = $"{IdleSocketCount:N0} idle sockets{from}, {openFiles:N0} open files";
        var watch = Stopwatch.StartNew();
        var (mostOpen, mostUpgraded) = (0, 0);
        Calls? flooded = null;
        var each = IdleSocketCount / strangers.Count;
        var holders = strangers
            .SelectMany(stranger => Enumerable.Range(0, (each + SocketsEach - 1) / SocketsEach)
                .Select(_ => new IdleSocketsProcess(stage.Server.Address, stranger, Math.Min(each, SocketsEach), s_reopen)))
            .ToList();
        try
        {
            while (watch.Elapsed < s_hold && !stage.Server.HasExited)
            {
                Deadline.Check();
                Thread.Sleep(TimeSpan.FromSeconds(1));
                _ = stage.Server.PeakMemory;
                mostOpen = Math.Max(mostOpen, holders.Sum(each => each.Counts.Open));
                mostUpgraded = Math.Max(mostUpgraded, holders.Sum(each => each.Counts.Upgraded));
            }

            if (!stage.Server.HasExited)
            {
                flooded = Honest(stage);
            }
        }
        finally
        {
            holders.ForEach(holder => holder.Dispose());
        }

        var up = !stage.Server.HasExited;
        report.Line($"server up, {name}", up ? $"{watch.Elapsed.TotalSeconds:F0} s" : $"died {watch.Elapsed.TotalSeconds:F0} s",
            $"held {mostUpgraded:N0}, open {mostOpen:N0}", $"up for {s_hold.TotalSeconds:F0} s", up);
        if (!up)
        {
            Console.WriteLine(string.Join('\n', stage.Server.Kill().Split('\n').Where(line => line.Length > 0).TakeLast(3)));
        }

        report.Line($"peak memory, {name}", $"{stage.Server.PeakMemory / 1e6:F0} MB", "", $"under {MostMemory / 1e6:F0} MB",
            stage.Server.PeakMemory < MostMemory);
        if (flooded is not null)
        {
            Compare(report, name, quiet, flooded);
        }
    }

    private static (Calls Calls, (double Accepted, double Refused) Rate) WhileWriting(Stage stage)
    {
        using var stop = new CancellationTokenSource();
        var callers = Connect(stage, "127.0.0.20", WritingConnections);
        var uid = World(() => callers[0].SignInAsync());
        callers.ForEach(caller => caller.Token = callers[0].Token);
        World(() => callers[0].CallAsync(Operation.Merge, Write(uid, Samples.User(uid))));
        var (accepted, refused) = (0L, 0L);
        var watch = Stopwatch.StartNew();
        var writers = callers.Select(caller => Task.Run(async () =>
        {
            for (var step = 0; !stop.IsCancellationRequested; step++)
            {
                var fields = new FieldMap { ["gameData"] = new FieldMap { ["coins"] = step } };
                var failed = Wire.FailureIn(await caller.CallAsync(Operation.Merge, Write(uid, fields))) is not null;
                Interlocked.Increment(ref failed ? ref refused : ref accepted);
            }
        })).ToArray();
        var calls = Honest(stage);
        stop.Cancel();
        Task.WaitAll(writers);
        var seconds = watch.Elapsed.TotalSeconds;
        Disconnect(callers);
        return (calls, (accepted / seconds, refused / seconds));
    }

    private static (Calls Calls, int Accepted) WhileListening(Stage stage)
    {
        var player = stage.SignIn(1)[0];
        var callers = Connect(stage, "127.0.0.21", ListeningConnections);
        World(() => callers[0].SignInAsync());
        callers.ForEach(caller => caller.Token = callers[0].Token);
        var target = Stage.UserOf(player);
        var listens = callers.SelectMany(caller => Enumerable.Range(0, ListenersEach).Select(number => caller.CallAsync(
            Operation.Listen,
            new() { ["collection"] = target.Collection, ["id"] = target.Id, ["listener"] = number })));
        var accepted = World(() => Task.WhenAll(listens)).Count(result => Wire.FailureIn(result) is null);
        var calls = Honest(stage, player);
        Disconnect(callers);
        return (calls, accepted);
    }

    private static List<HubCaller> Connect(Stage stage, string sender, int count) =>
        [.. World(() => Task.WhenAll(Enumerable.Range(0, count).Select(_ => HubCaller.ConnectAsync(stage.Server.Address, sender))))];

    private static void Disconnect(List<HubCaller> callers) =>
        Task.Run(() => Task.WhenAll(callers.Select(caller => caller.DisposeAsync().AsTask()))).GetAwaiter().GetResult();

    private static FieldMap Write(string uid, FieldMap fields) => new() { ["collection"] = Collections.Users, ["id"] = uid, ["fields"] = fields };

    private static T World<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>
    /// Rounds of an honest player's read and write of its own document, and a newcomer's sign-in, both of them connecting now. Each
    /// time they are others, since they call much faster than a game. The first rounds on a server are slower than the rest, so
    /// the quiet ones measured are not its first.
    /// </summary>
    private static Calls Honest(Stage stage, BackendClient? player = null)
    {
        player ??= stage.SignIn(1)[0];
        var newcomer = stage.SignIn(1)[0];
        newcomer.Auth.SignOut();
        var calls = new Calls();
        var secret = Guid.NewGuid().ToString();
        for (var round = 0; round < Rounds; round++)
        {
            calls.SignIns.Add(Stage.Time(newcomer, each => each.Auth.SignInAnonymouslyAsync(secret)));
            newcomer.Auth.SignOut();
            calls.Reads.Add(Stage.Time(player, each => each.Documents.GetAsync(Stage.UserOf(each))));
            var fields = new FieldMap { ["gameData"] = new FieldMap { ["stars"] = round } };
            calls.Writes.Add(Stage.Time(player, each => each.Documents.MergeAsync(Stage.UserOf(each), fields)));
        }

        return calls;
    }

    private static void Compare(Report report, string flood, Calls quiet, Calls flooded)
    {
        report.Growth($"sign-in p99, {flood}", flooded.P99(flooded.SignIns), "quiet", quiet.P99(quiet.SignIns), MostSlowdown);
        report.Growth($"read p99, {flood}", flooded.P99(flooded.Reads), "quiet", quiet.P99(quiet.Reads), MostSlowdown);
        report.Growth($"write p99, {flood}", flooded.P99(flooded.Writes), "quiet", quiet.P99(quiet.Writes), MostSlowdown);
        report.Line($"write p50, {flood}", $"{Report.Median(flooded.Writes):F2} ms", $"quiet {Report.Median(quiet.Writes):F2} ms", "", true);
    }

    /// <summary>The milliseconds that each call took.</summary>
    private sealed class Calls
    {
        public List<double> SignIns { get; } = [];

        public List<double> Reads { get; } = [];

        public List<double> Writes { get; } = [];

        public double P99(List<double> samples) => Report.Percentile(samples, 99);

        public Calls Concat(Calls other)
        {
            var both = new Calls();
            both.SignIns.AddRange([.. SignIns, .. other.SignIns]);
            both.Reads.AddRange([.. Reads, .. other.Reads]);
            both.Writes.AddRange([.. Writes, .. other.Writes]);
            return both;
        }
    }
}
