using System.Runtime.CompilerServices;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Remembers in the event's store when something last happened, and tells whether a new UTC day has begun since.</summary>
public static class TimeFromEventHelper
{
    private static readonly StageLocal<StrongBox<GameEvent?>> _gameEvent = new();

    private static GameEventStore? Store => _gameEvent.Value.Value?.Store;

    public static void SetGameEvent(GameEvent gameEvent) => _gameEvent.Value.Value = gameEvent;

    public static DateTime Now() => Clock.UtcNow;

    public static void OnEventExecute(string key) => Store?.SetDateTime(key, Now());

    /// <summary>Null when the key is absent or holds no date.</summary>
    public static DateTime? GetDateTimeExecuteEvent(string key) => Store?.GetDateTime(key);

    public static TimeSpan TimeFromEvent(string key) => Now() - GetDateTimeExecuteEvent(key) ?? TimeSpan.Zero;

    /// <param name="onSkip">Called when at least one whole day lies in between.</param>
    public static bool MeetConditionToExecuteNextEvent(string key, Action? onSkip = null)
    {
        if (GetDateTimeExecuteEvent(key) is not { } last)
        {
            return true;
        }

        var days = (Now().Date - last.Date).Days;
        if (days > 1)
        {
            onSkip?.Invoke();
        }

        return days >= 1;
    }
}
