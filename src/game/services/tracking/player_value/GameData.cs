using Molvar.Analytics;

namespace Pebblix.Services;

/// <summary>Measures each day's time in the game, and keeps the star points and the leaderboard sign-in mark.</summary>
public static class GameData
{
    public const string starKey = "star";

    private const string SignedInKey = "isLoginLB";
    private const string DurationKey = "SessionDuration";
    private const string ReportedKey = "SessionDurationFlag";
    private const float SecondsAddedToAPeriod = 600;

    private static readonly int[] sessionDurationCheckPoints = [30, 40, 50, 90];
    private static readonly StageLocal<Period> Current = new();

    public static int getStarPoints() => Prefs.GetInt(starKey);

    public static void saveStarPoints(int point) => Prefs.SetInt(starKey, point);

    public static bool IsLoginedLB() => Prefs.GetInt(SignedInKey) == 1;

    public static void LoginLB() => Prefs.SetInt(SignedInKey, 1);

    public static void NotLoginLB() => Prefs.SetInt(SignedInKey, 0);

    /// <summary>Begins or ends a period in front. The first call of a new day reports the time counted so far.</summary>
    public static void TrackSessionDuration(bool pause)
    {
        Log.Info($"TrackSessionDuration: {pause}");
        if (TimeFromEventHelper.MeetConditionToExecuteNextEvent(ReportedKey))
        {
            ReportDay(Prefs.GetFloat(DurationKey));
        }

        var period = Current.Value;
        if (!pause)
        {
            period.sessionStartTime = Clock.Now;
        }
        else if (period.isFirstTimeStartSession)
        {
            period.isFirstTimeStartSession = false;
        }
        else
        {
            var duration = Prefs.GetFloat(DurationKey) + (float)(Clock.Now - period.sessionStartTime).TotalSeconds + SecondsAddedToAPeriod;
            Prefs.SetFloat(DurationKey, duration);
            Log.Info($"{DurationKey}: {duration}");
        }
    }

    /// <summary>The nearest check point in minutes, the lower one on a midpoint; 0 up to and including the first.</summary>
    internal static int CheckPointOf(float seconds)
    {
        var minutes = seconds / 60.0;
        return minutes > sessionDurationCheckPoints[0] ? sessionDurationCheckPoints.MinBy(point => Math.Abs(point - minutes)) : 0;
    }

    private static void ReportDay(float seconds)
    {
        var checkPoint = CheckPointOf(seconds);
        Log.Info($"OnResetTime {seconds}");
        Log.Info($"Check Point: {checkPoint}");
        if (checkPoint > 0)
        {
            TrackingManager.instance.TrackEvent($"DUR_{checkPoint}");
        }

        Prefs.SetFloat(DurationKey, 0);
        TimeFromEventHelper.OnEventExecute(ReportedKey);
    }

    /// <summary>The period in front that is being measured.</summary>
    private sealed class Period
    {
        public DateTime sessionStartTime = Clock.Now;
        public bool isFirstTimeStartSession = true;
    }
}
