/*
 * Keeps the day's number of video continues in Prefs and holds it against the configured limit.
 * Nothing resets it on a timer: CountToday drops an outdated count whenever it is read.
 */
namespace Pebblix.Screens;

/// <summary>The day's allowance of continues for a video.</summary>
public sealed class VideoContinues(int configured)
{
    private const string VIDEO_COIN_KEY = "VideoCoinContinue";
    private const string VIDEO_COIN_COUNT = "VideoCoinCountContinue";
    private const int UnlimitedFrom = 100;

    public bool IsOffered => configured > 0;

    /// <summary>
    /// With 3 configured, this turns true at the third spend; with 0 nothing is offered, and from
    /// 100 up there is no limit.
    /// </summary>
    public bool IsUsedUp => IsOffered && configured < UnlimitedFrom && CountToday() >= configured;

    public static string TimeToReset => Countdown.Clock(TimeFromEventHelper.TimeToNewDay(VIDEO_COIN_KEY));

    public void Spend()
    {
        // The count is read before the event is recorded, because CountToday asks about the same
        // key to decide whether the old count still holds.
        Prefs.SetInt(VIDEO_COIN_COUNT, CountToday() + (IsUsedUp ? 0 : 1));
        TimeFromEventHelper.OnEventExecute(VIDEO_COIN_KEY);
    }

    private static int CountToday()
    {
        if (Prefs.HasKey(VIDEO_COIN_COUNT) && TimeFromEventHelper.MeetConditionToExecuteNextEvent(VIDEO_COIN_KEY))
        {
            Prefs.DeleteKey(VIDEO_COIN_COUNT);
        }

        return Prefs.GetInt(VIDEO_COIN_COUNT);
    }
}
