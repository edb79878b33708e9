/*
 * Holds a moment as one signed count of ticks, negative before 1970, on which equality, order and
 * arithmetic rest. The From methods for .NET dates shift a count that starts at year 1 to the 1970
 * epoch, and ToDateTimeOffset shifts it back for the other conversions.
 */
using System.Globalization;

namespace Pebblix.Protocol;

/// <summary>A moment as documents store it, in ticks of 100 ns since 1970-01-01 UTC.</summary>
public readonly record struct Timestamp(long Ticks) : IComparable<Timestamp>
{
    /// <summary>Whole seconds since 1970-01-01 UTC.</summary>
    public long Seconds => ToDateTimeOffset().ToUnixTimeSeconds();

    public static bool operator <(Timestamp left, Timestamp right) => left.Ticks < right.Ticks;

    public static bool operator >(Timestamp left, Timestamp right) => left.Ticks > right.Ticks;

    public static bool operator <=(Timestamp left, Timestamp right) => left.Ticks <= right.Ticks;

    public static bool operator >=(Timestamp left, Timestamp right) => left.Ticks >= right.Ticks;

    public static Timestamp operator +(Timestamp moment, TimeSpan span) => new(moment.Ticks + span.Ticks);

    public static Timestamp From(DateTimeOffset moment) => new(moment.UtcTicks - DateTime.UnixEpoch.Ticks);

    /// <summary>
    /// ToUniversalTime takes a DateTime of unspecified kind as local time, so a UTC moment must be
    /// marked as UTC.
    /// </summary>
    public static Timestamp From(DateTime moment) => new(moment.ToUniversalTime().Ticks - DateTime.UnixEpoch.Ticks);

    public static Timestamp FromSeconds(long seconds) => new(seconds * TimeSpan.TicksPerSecond);

    /// <summary>
    /// Throws ArgumentOutOfRangeException for ticks outside the years 1 to 9999, the range that
    /// ValueJson holds to when reading.
    /// </summary>
    public DateTimeOffset ToDateTimeOffset() => DateTimeOffset.UnixEpoch.AddTicks(Ticks);

    /// <summary>The moment in UTC.</summary>
    public DateTime ToDateTime() => ToDateTimeOffset().UtcDateTime;

    public int CompareTo(Timestamp other) => Ticks.CompareTo(other.Ticks);

    public override string ToString() => ToDateTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
