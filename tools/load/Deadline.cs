namespace Pebblix.Load;

/// <summary>Bounds the time of one benchmark. It ends by an exception, so that its servers and its data go with it.</summary>
internal static class Deadline
{
    private static readonly TimeSpan s_allowed = TimeSpan.FromMinutes(15);
    private static readonly Stopwatch s_watch = new();

    public static void Restart() => s_watch.Restart();

    public static void Check()
    {
        if (s_watch.Elapsed > s_allowed)
        {
            throw new TimeoutException($"The benchmark took more than {s_allowed.TotalMinutes} minutes.");
        }
    }
}
