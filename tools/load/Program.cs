using System.CommandLine;

namespace Pebblix.Load;

/// <summary>Measures servers of its own on loopback: on SQLite, and under tools/with-postgres on PostgreSQL too.</summary>
internal static class Program
{
    private const int MaxPlayers = 10_000;
    private const int MaxDocuments = 1_000_000;

    private static int Main(string[] arguments)
    {
        if (arguments is [IdleSocketsProcess.Command, .. var given])
        {
            return IdleSocketsProcess.Serve(given);
        }

        var only = new Option<string>("--only") { Description = "Run one benchmark" }.AcceptOnlyFromAmong("calls", "chat", "size", "bytes", "flood");
        var on = new Option<string>("--on") { Description = "Use one database" }.AcceptOnlyFromAmong("sqlite", "postgres");
        var players = new Option<int>("--players") { Description = "Fewer players in the chat", DefaultValueFactory = _ => MaxPlayers };
        var documents = new Option<int>("--documents") { Description = "Fewer documents", DefaultValueFactory = _ => MaxDocuments };
        var command = new RootCommand("Pebblix's load benchmark. It fails when a target is missed.") { only, on, players, documents };
        command.SetAction(given =>
        {
            var report = new Report();
            if (given.GetValue(on) != "postgres")
            {
                Measure("SQLite", null);
            }

            if (given.GetValue(on) != "sqlite")
            {
                Measure("PostgreSQL", ScratchStorage.Cluster ?? throw new InvalidOperationException("Run it under tools/with-postgres."));
            }

            return report.Finish();

            void Measure(string database, string? cluster)
            {
                var playerCount = Math.Clamp(given.GetValue(players), ChatBenchmark.TeamSize, MaxPlayers);
                var documentCount = Math.Clamp(given.GetValue(documents), SizeBenchmark.Few, MaxDocuments);
                (string Name, Action Run)[] benchmarks =
                [
                    ("calls", () => CallsBenchmark.Run(cluster, report)),
                    ("chat", () => ChatBenchmark.Run(cluster, playerCount, report)),
                    ("size", () => SizeBenchmark.Run(cluster, documentCount, report)),
                    ("bytes", () => BytesBenchmark.Run(cluster, report)),
                    ("flood", () => FloodBenchmark.Run(cluster, report)),
                ];
                foreach (var (name, run) in benchmarks.Where(each => each.Name == (given.GetValue(only) ?? each.Name)))
                {
                    report.Section($"{database}: {name}", run);
                }
            }
        });
        return command.Parse(arguments).Invoke();
    }
}
