using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>The social core's conversions between the database's timestamps and unix seconds.</summary>
public static partial class Utils
{
    public static long CurrentTime => Timestamp.From(Clock.UtcNow).Seconds;

    /// <summary>The value that the server replaces by the time of the write.</summary>
    public static ServerTime CurrentFirestoreTimestamp => ServerTime.Marker;

    public static long ConvertFirestoreTimestampTo(Timestamp timestamp) => timestamp.Seconds;

    public static Timestamp ConvertToFirestoreTimestamp(long seconds) => Timestamp.FromSeconds(seconds);

    internal static Timestamp SecondsFromNow(double seconds) => Timestamp.From(Clock.UtcNow.AddSeconds(seconds));
}
