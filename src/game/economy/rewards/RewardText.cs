using System.Globalization;

namespace Pebblix.Economy;

/// <summary>How the amounts of rewards are written.</summary>
public static class RewardText
{
    public const float MinutesPerHour = 60;

    public static string Number(float amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Hours as "12h", "30m" or "1h15m".</summary>
    public static string Time(float hours, bool withMinutes = true)
    {
        var whole = (int)MathF.Floor(hours);
        var minutes = (int)MathF.Round((hours - whole) * MinutesPerHour);
        return (whole > 0 ? $"{whole}h" : "") + (minutes > 0 && withMinutes ? $"{minutes}m" : "");
    }

    /// <summary>The rest of a day as "13:59:20"; a clock that was put back can leave more than a day, "1d 00:09:47".</summary>
    public static string Countdown(TimeSpan left) => Engine.Countdown.Clock(left);

    /// <summary>The same for a tile's narrow caption, where days leave room for the hours only: "1d 00h".</summary>
    public static string ShortCountdown(TimeSpan left) =>
        left.Days > 0 ? string.Create(CultureInfo.InvariantCulture, $"{left.Days}d {left.Hours:D2}h") : Countdown(left);

    /// <summary>Raises the number that a label shows; a label without one counts from 0.</summary>
    public static void CountUp(Label label, int amount) =>
        label.Text = $"{(int.TryParse(label.Text, CultureInfo.InvariantCulture, out var shown) ? shown : 0) + amount}";
}
