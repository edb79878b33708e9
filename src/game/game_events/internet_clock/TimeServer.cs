using System.Globalization;
using Pebblix.Platform;

namespace TimeServer;

/// <summary>A web address whose responses tell the time.</summary>
public sealed record TimeServer(string Url)
{
    private const string HeaderFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    /// <summary>The response's date in the device's zone, whatever its status; the earliest date there is when it names none.</summary>
    public static DateTime GetTime(WebReply reply) =>
        DateTimeOffset.TryParseExact(
            reply.Headers.GetValueOrDefault("date"),
            HeaderFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal,
            out var time)
            ? DateTime.SpecifyKind(TimeZoneInfo.ConvertTime(time, Clock.Provider.LocalTimeZone).DateTime, DateTimeKind.Local)
            : DateTime.MinValue;
}
