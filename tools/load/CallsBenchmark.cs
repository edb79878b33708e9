namespace Pebblix.Load;

/// <summary>The rates of reads and writes, with clients that each make one call after another.</summary>
internal static class CallsBenchmark
{
    private const int Clients = 32;
    private const int TeamSize = 8;
    private const double LeastPushRate = 0.2;
    private const int WarmUpRounds = 3;
    private const int Rounds = 7;
    private static readonly TimeSpan s_slice = TimeSpan.FromSeconds(1);

    public static void Run(string? cluster, Report report)
    {
        using var stage = new Stage(cluster);
        using var bare = new BareStatement(stage.Storage, Clients);
        var players = stage.SignIn(Clients);

        // Each client pushes for a team of its own, whose mates are on the board too.
        var mates = stage.SignIn(Clients * (TeamSize - 1));
        foreach (var (player, team) in players.Zip(mates.Chunk(TeamSize - 1)))
        {
            Stage.MakeTeam([player, .. team]);
        }

        var (coins, level) = (0, 0);
        Stage.Wait(Task.WhenAll(mates.Select(mate => mate.CallFunctionAsync("pushLeaderboardData", Score()))), mates);

        // Figures and floors take turns, so that whatever else the machine does weighs on both alike.
        var rounds = Enumerable.Range(0, WarmUpRounds + Rounds)
            .Select(_ => (
                Empty: CallRate(player => player.PingAsync()),
                Read: CallRate(player => player.Documents.GetAsync(Stage.UserOf(player))),
                Bare: Rate(bare.Write),
                Write: CallRate(player => player.Documents.MergeAsync(Stage.UserOf(player), Save())),
                Push: CallRate(player => player.CallFunctionAsync("pushLeaderboardData", Score())),
                TeamPush: CallRate(player => player.CallFunctionAsync("pushLeaderboardData", TeamScore()))))
            .ToList()[WarmUpRounds..];

        var (empty, read) = (Report.Median(rounds.Select(round => round.Empty)), Report.Median(rounds.Select(round => round.Read)));
        var (floor, write) = (Report.Median(rounds.Select(round => round.Bare)), Report.Median(rounds.Select(round => round.Write)));
        report.Rate($"document read, {Clients} clients", read, "empty call", empty, least: cluster is null ? 0.5 : 0.25);
        report.Rate($"durable write, {Clients} clients", write, "bare statement", floor, least: 0.5);
        var (push, teamPush) = (Report.Median(rounds.Select(round => round.Push)), Report.Median(rounds.Select(round => round.TeamPush)));

        // A row of a leaderboard writes index keys that rank counts follow, which on PostgreSQL take a lock of their own.
        report.Rate($"level pushed, {Clients} clients", push, "durable write", write, least: LeastPushRate);
        report.Rate($"team's sum pushed, teams of {TeamSize}", teamPush, "durable write", write, least: LeastPushRate);

        FieldMap Save() => new() { ["gameData"] = new FieldMap { ["coins"] = Interlocked.Increment(ref coins) } };

        // Each asks for more than play could reach, and so is cut; a team's push sums its members' rows anew.
        FieldMap Score() => new() { ["leaderboardId"] = Samples.LevelBoard, ["value"] = Interlocked.Increment(ref level) };

        FieldMap TeamScore() => new() { ["leaderboardId"] = Samples.TeamsBoard, ["value"] = level, ["isGuild"] = true };

        double CallRate(Func<BackendClient, Task> call) => Rate(client => Stage.Wait(call(players[client]), players[client]));
    }

    private static double Rate(Action<int> step)
    {
        var watch = new Stopwatch();
        using var start = new Barrier(Clients, _ => watch.Start());
        var clients = Enumerable.Range(0, Clients).Select(client => Task.Factory.StartNew(
            () =>
            {
                start.SignalAndWait();
                var steps = 0;
                for (; watch.Elapsed < s_slice; steps++)
                {
                    step(client);
                }

                return steps;
            },
            TaskCreationOptions.LongRunning));
        return Task.WhenAll(clients).Result.Sum() / watch.Elapsed.TotalSeconds;
    }
}
