using System.Globalization;

namespace Pebblix.Engine;

/// <summary>How the time left is written. A countdown of a day or more leads with its days, and none goes below zero.</summary>
public static class Countdown
{
    /// <summary>"13:59:20", or "1d 00:09:47" from a day on.</summary>
    public static string Clock(TimeSpan left)
    {
        var span = Floor(left);
        return Days(span) + Invariant($"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}");
    }

    /// <summary>"05h 09m 47s", or "1d 05h 09m 47s" from a day on.</summary>
    /// <param name="seconds">Whether the seconds are written.</param>
    /// <param name="zeroHours">Whether hours are written when there are none and no days: "09m 47s" without.</param>
    public static string Units(TimeSpan left, bool seconds = true, bool zeroHours = true)
    {
        var span = Floor(left);
        var hours = zeroHours || span.TotalHours >= 1 ? Invariant($"{span.Hours:D2}h ") : "";
        return Days(span) + hours + Invariant($"{span.Minutes:D2}m") + (seconds ? Invariant($" {span.Seconds:D2}s") : "");
    }

    private static TimeSpan Floor(TimeSpan left) => left > TimeSpan.Zero ? left : TimeSpan.Zero;

    private static string Days(TimeSpan span) => span.Days > 0 ? Invariant($"{span.Days}d ") : "";

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
