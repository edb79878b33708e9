namespace Pebblix.Load;

/// <summary>Prints each figure beside its floor and its target, and counts the misses.</summary>
internal sealed class Report
{
    private const string LoadFile = "/proc/loadavg";

    private int _missed;

    private static string LoadAverage => File.Exists(LoadFile) ? File.ReadAllText(LoadFile).Split(' ')[0] : "unknown";

    public static double Percentile(IEnumerable<double> samples, int percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(sorted.Length - 1) * percent / 100];
    }

    public static double Median(IEnumerable<double> samples) => Percentile(samples, 50);

    public void Section(string title, Action measure)
    {
        Console.WriteLine($"== {title} ({Environment.ProcessorCount} cores, load average {LoadAverage})");
        var watch = Stopwatch.StartNew();
        Deadline.Restart();
        measure();
        Console.WriteLine($"   took {watch.Elapsed.TotalSeconds:F0} s, load average now {LoadAverage}");
    }

    public void Rate(string name, double rate, string floorName, double floor, double least) =>
        Line(name, $"{rate:N0}/s", $"{floorName} {floor:N0}/s", $"x{rate / floor:F2}, at least x{least}", rate / floor >= least);

    public void Time(string name, double time, double emptyCall, double most) =>
        Line(name, $"{time:F2} ms", $"empty call {emptyCall:F2} ms", $"at most {most} ms", time <= most);

    public void Growth(string name, double time, string floorName, double floor, double most) =>
        Line(name, $"{time:F2} ms", $"{floorName} {floor:F2} ms", $"x{time / floor:F2}, at most x{most}", time / floor <= most);

    public void Line(string name, string figure, string floor, string target, bool met)
    {
        _missed += met ? 0 : 1;
        Console.WriteLine($"   {name,-38}{figure,11}   {floor,-28}{target,-24}{(met ? "ok" : "MISSED")}");
    }

    /// <summary>Gives the exit code.</summary>
    public int Finish()
    {
        Console.WriteLine(_missed == 0 ? "Every target was met." : $"Targets missed: {_missed}.");
        return Math.Sign(_missed);
    }
}
