using TimeServer;

namespace SocialServices.Demo.Advance;

/// <summary>Says how long ago something happened.</summary>
/// <remarks>
/// What it is asked about was stamped by the server, so the age is told from the server's time: a device whose clock runs behind
/// would see messages from the future.
/// </remarks>
public static class GetTimer
{
    private const int DaysInWeek = 7;

    public static string ConvertTimerFromNow(DateTime ago) => (TimeServerManager.Now - ago) switch
    {
        { Days: > DaysInWeek and var days } => $"{days / DaysInWeek}w {days % DaysInWeek}d ago",
        { Days: > 0 } span => $"{span.Days}d {span.Hours}h ago",
        { Hours: > 0 } span => $"{span.Hours}h {span.Minutes}m ago",
        { Minutes: > 0 } span => $"{span.Minutes}m {span.Seconds}s ago",
        { Seconds: >= -3 and <= 3 } => "a few seconds ago",
        var span => $"{span.Seconds}s",
    };
}
