using System.Globalization;

namespace SocialServices.Demo.Advance;

/// <summary>Countdowns that are kept in the preferences. One that is missing or unreadable is over.</summary>
public static class DurationTimer
{
    public static void SetNextTimeDuration(string key, double hours) =>
        Prefs.SetString(key, Clock.Now.AddHours(hours).ToString(CultureInfo.InvariantCulture));

    public static void ResetTimer(string key) => SetNextTimeDuration(key, 0);

    public static DateTime GetNextTimeDuration(string key) =>
        DateTime.TryParse(Prefs.GetString(key), CultureInfo.InvariantCulture, out var end) ? end : Clock.Now;

    public static string GetDurationTimer(string key) => Countdown.Units(Shown(key));

    public static string GetDurationTimerNotSecond(string key) => Countdown.Units(Shown(key), seconds: false);

    public static bool DoneTimer(string key) => Remaining(key) <= TimeSpan.Zero;

    private static TimeSpan Remaining(string key) => GetNextTimeDuration(key) - Clock.Now;

    /// <summary>
    /// The whole seconds left after the one under way: four hours read 03h 59m 59s as they start, a day 23h 59m 59s, and the last
    /// second reads 00h 00m 00s.
    /// </summary>
    private static TimeSpan Shown(string key) => Remaining(key) - TimeSpan.FromTicks(1);
}
