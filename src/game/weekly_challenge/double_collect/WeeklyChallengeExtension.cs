/*
 * Turns a time span into the text that DoubleCollectListener puts on its label.
 */
namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The text of a booster's countdown.</summary>
public static class WeeklyChallengeExtension
{
    /// <summary>
    /// Hours are counted in total, without days: 26 hours and 5 minutes give 26:05:00, and 5
    /// minutes give 05:00.
    /// </summary>
    public static void GetBoosterTimeFormat(this Label label, TimeSpan span) =>
        label.Text = $"{(span.TotalHours >= 1 ? $"{(int)span.TotalHours}:" : "")}{span.Minutes:00}:{span.Seconds:00}";
}
