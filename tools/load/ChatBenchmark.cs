namespace Pebblix.Load;

/// <summary>Many connected players who listen to their teams' chat, beside one team that has a server to itself.</summary>
internal static class ChatBenchmark
{
    public const int TeamSize = 50;

    private const int MessagesPerSecond = 50;
    private const int WarmUpMessages = 250;
    private const int Messages = 1500;
    private const int LoneMessages = 200;
    private const long MemoryTarget = 1_500_000_000;

    public static void Run(string? cluster, int players, Report report)
    {
        using var crowded = new Stage(cluster);
        using var empty = new Stage(cluster);
        List<ChatTeam> teams = [.. Enumerable.Range(0, players / TeamSize).Select(_ => new ChatTeam(crowded))];
        var alone = new ChatTeam(empty);
        Talk([alone], WarmUpMessages);
        Talk(teams, WarmUpMessages);

        var times = Talk(teams, Messages);
        var emptyCall = Report.Percentile(teams.Select(team => Stage.Time(team.Admin, admin => admin.PingAsync())), 99);
        var pairs = Enumerable.Range(0, LoneMessages).Select(_ => (Among: Talk([teams[0]], 1)[0], Alone: Talk([alone], 1)[0])).ToList();

        var (memory, floor) = (crowded.Server.PeakMemory, empty.Server.PeakMemory);
        var (among, own) = (Report.Median(pairs.Select(pair => pair.Among)), Report.Median(pairs.Select(pair => pair.Alone)));
        report.Line(
            $"peak memory, {teams.Count * TeamSize:N0} listening",
            $"{memory / 1e6:N0} MB",
            $"one team {floor / 1e6:N0} MB",
            $"under {MemoryTarget / 1e6:N0} MB",
            memory < MemoryTarget);
        report.Time($"message to all {TeamSize}, p99 at {MessagesPerSecond}/s", Report.Percentile(times, 99), emptyCall, most: 100);
        report.Growth("one message, median", among, "one team", own, most: 2);
    }

    /// <summary>The teams send in turn at a steady pace. Only those with a message under way are pumped, to spare the cores.</summary>
    private static List<double> Talk(List<ChatTeam> teams, int messages)
    {
        var watch = Stopwatch.StartNew();
        List<ChatTeam> busy = [];
        for (var sent = 0; sent < messages || busy.Count > 0;)
        {
            var next = teams[sent % teams.Count];
            if (sent < messages && sent <= watch.Elapsed.TotalSeconds * MessagesPerSecond && next.IsIdle)
            {
                next.Send();
                busy.Add(next);
                sent++;
            }

            Thread.Sleep(1);
            busy.ForEach(team => team.Pump());
            busy.RemoveAll(team => team.IsIdle);
            Deadline.Check();
        }

        return [.. teams.SelectMany(team => team.TakeTimes())];
    }
}
