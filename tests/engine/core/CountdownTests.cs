/*
 * Writes one time left in four forms, a clock and three variants of units, and compares them all
 * at once.
 */
using System.Globalization;

namespace Pebblix.Engine.Tests;

/// <summary>The ways a time left is written.</summary>
public sealed class CountdownTests
{
    /// <summary>
    /// Dropping zero hours works only when no days lead: 00:09:47 becomes 09m 47s, but a day more
    /// keeps its 00h. A negative span is written as zero.
    /// </summary>
    [Theory]
    [InlineData("13:59:20", "13:59:20", "13h 59m 20s", "13h 59m", "13h 59m 20s")]
    [InlineData("00:09:47", "00:09:47", "00h 09m 47s", "00h 09m", "09m 47s")]
    [InlineData("1.00:09:47", "1d 00:09:47", "1d 00h 09m 47s", "1d 00h 09m", "1d 00h 09m 47s")]
    [InlineData("12.23:00:05", "12d 23:00:05", "12d 23h 00m 05s", "12d 23h 00m", "12d 23h 00m 05s")]
    [InlineData("-00:00:02", "00:00:00", "00h 00m 00s", "00h 00m", "00m 00s")]
    public void A_countdown_leads_with_its_days_and_never_goes_below_zero(
        string left, string clock, string units, string withoutSeconds, string withoutZeroHours)
    {
        // In the invariant format a dot ends the days, so "1.00:09:47" is one day, 9 minutes and
        // 47 seconds.
        var span = TimeSpan.Parse(left, CultureInfo.InvariantCulture);

        Assert.Equal(
            (clock, units, withoutSeconds, withoutZeroHours),
            (Countdown.Clock(span), Countdown.Units(span), Countdown.Units(span, seconds: false), Countdown.Units(span, zeroHours: false)));
    }
}
