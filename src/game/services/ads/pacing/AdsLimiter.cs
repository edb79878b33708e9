/*
 * Keeps two clocks, which OnUpdate advances by the frame's time and CanShowInter compares with
 * their limits. Clocks and limits share one stage-local state. Asking changes nothing, so a limit
 * once met stays met until ResetLimitInter is called for its type or the limit is raised.
 */
namespace Molvar.Ads;

/// <summary>The framework's pacing timers, in seconds of game time.</summary>
public static class AdsLimiter
{
    private static readonly StageLocal<State> Current = new();

    public static float AdBreakTime { get => Current.Value.AdBreakTime; set => Current.Value.AdBreakTime = value; }

    public static float AdInterTime { get => Current.Value.AdInterTime; set => Current.Value.AdInterTime = value; }

    public static int LevelStartShowInter { get => Current.Value.FirstLevel; set => Current.Value.FirstLevel = value; }

    public static float TimerForNextAdBreak => Current.Value.TowardsAdBreak;

    public static float TimerForNextInterTime => Current.Value.SinceLastAd;

    public static bool IsAdBreakTimerRunning => Current.Value.IsAdBreakTimerRunning;

    public static void OnUpdate()
    {
        var state = Current.Value;
        // The ad break clock starts stopped and at 0, so that limit of 100 is not met until
        // ResumeAdBreakTimer has been called. Pausing keeps the seconds counted so far.
        state.TowardsAdBreak += state.IsAdBreakTimerRunning ? Time.Delta : 0;
        state.SinceLastAd += Time.Delta;
    }

    public static void ResetLimitInter(AdsLimitType type)
    {
        // Level has no clock, so resetting it does nothing.
        if (type == AdsLimitType.AdBreak)
        {
            Current.Value.TowardsAdBreak = 0;
        }
        else if (type == AdsLimitType.Normal)
        {
            Current.Value.SinceLastAd = 0;
        }
    }

    /// <summary>Whether that limit is met. The level limit takes the level as the first item of its data.</summary>
    public static bool CanShowInter(AdsLimitType type, IReadOnlyList<object>? data = null) => type switch
    {
        AdsLimitType.AdBreak => TimerForNextAdBreak >= AdBreakTime,
        AdsLimitType.Normal => TimerForNextInterTime >= AdInterTime,
        AdsLimitType.Level => data is null || (int)data[0] >= LevelStartShowInter,
        _ => true,
    };

    public static void PauseAdBreakTimer() => Current.Value.IsAdBreakTimerRunning = false;

    public static void ResumeAdBreakTimer() => Current.Value.IsAdBreakTimerRunning = true;

    private sealed class State
    {
        public float AdBreakTime = 100;
        /// <summary>
        /// The clock begins at 0, so the first ad waits these 30 seconds too.
        /// </summary>
        public float AdInterTime = 30;
        /// <summary>
        /// With 2, level 1 is refused and level 2 passes, as does a call without data.
        /// </summary>
        public int FirstLevel = 2;
        public float TowardsAdBreak;
        public float SinceLastAd;
        public bool IsAdBreakTimerRunning;
    }
}
