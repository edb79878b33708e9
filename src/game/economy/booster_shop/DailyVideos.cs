namespace Pebblix.Economy;

/// <summary>The views of a video offer that is limited for each day. They live in the preferences, so all its cards agree.</summary>
public sealed record DailyVideos(string DateKey, string CountKey, int Limit)
{
    /// <summary>The views left today. Asking on a new day starts the count afresh.</summary>
    public int Left
    {
        get
        {
            if (Prefs.GetInt(CountKey) != 0 && TimeFromEventHelper.MeetConditionToExecuteNextEvent(DateKey))
            {
                Prefs.SetInt(CountKey, 0);
            }

            return Limit - Prefs.GetInt(CountKey);
        }
    }

    /// <summary>The time until the day of the last view ends.</summary>
    public string Countdown => RewardText.Countdown(TimeFromEventHelper.TimeToNewDay(DateKey));

    public void CountView()
    {
        if (Left > 0)
        {
            Prefs.SetInt(CountKey, Prefs.GetInt(CountKey) + 1);
        }

        TimeFromEventHelper.OnEventExecute(DateKey);
    }
}
