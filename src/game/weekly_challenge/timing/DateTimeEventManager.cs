using TimeServer;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Watches the internet clock for the start of the challenge and the ends of its seasons and pauses.</summary>
public sealed class DateTimeEventManager : Component
{
    private const float UpdateInterval = 1;

    private readonly List<DateTimeEvent> _events = [];

    public static event Action? OnEndChallenge;

    public static event Action? OnEndInterval;

    public static event Action? CanStart;

    public void SetEvents(WeeklyChallengeEventConfig config)
    {
        ClearEvent();
        var now = TimeServerManager.CurrentDateTime;
        if (config.StartDate > now)
        {
            AddEvent(EventID.CanStart, config.StartDate);
            return;
        }

        if (!config.IsLoop)
        {
            AddEvent(EventID.OnEndDelay, config.EndDate);
            return;
        }

        var seasonEnd = config.GetCurrentSeasonEndDate();
        var nextStart = config.GetSeasonStartDate(config.GetCurrentSeason() + 1);
        AddEvent(EventID.OnEndDelay, nextStart);
        if (seasonEnd != nextStart && seasonEnd >= now)
        {
            AddEvent(EventID.OnEndSeason, seasonEnd);
        }
    }

    public void AddEvent(EventID id, DateTime? dateTime)
    {
        if (dateTime is { } due)
        {
            _events.Add(new DateTimeEvent(id, due));
            Log.Info($"Weekly Challenge - event added with id: {id}");
            _events.Sort((a, b) => a.DateTime.CompareTo(b.DateTime));
        }
    }

    public void ClearEvent() => _events.Clear();

    public int GetEventCount() => _events.Count;

    public void StartUpdate()
    {
        if (!IsRepeating(nameof(UpdateDateTimeAndCheckEvent)))
        {
            StartRepeating(nameof(UpdateDateTimeAndCheckEvent), UpdateDateTimeAndCheckEvent, UpdateInterval, UpdateInterval);
        }
    }

    public void StopUpdate() => CancelRepeating(nameof(UpdateDateTimeAndCheckEvent));

    /// <summary>Raises at most one moment.</summary>
    public void UpdateDateTimeAndCheckEvent()
    {
        Log.Info("Weekly Challenge - Updating and check date time event");
        if (_events is not [var first, ..])
        {
            Log.Warning("Weekly Challenge - Events Queue Is Null Or Empty");
        }
        else if (first.DateTime <= TimeServerManager.CurrentDateTime)
        {
            Log.Info($"Weekly Challenge - Invoke Call Event {first.EventID} Count {_events.Count}");
            _events.RemoveAt(0);
            FindAndExecuteEvent(first.EventID);
        }
    }

    public void FindAndExecuteEvent(EventID id)
    {
        switch (id)
        {
            case EventID.CanStart:
                CanStart?.Invoke();
                Log.Info("Weekly Challenge - Invoke On Can Start");
                break;
            case EventID.OnEndDelay:
                OnEndInterval?.Invoke();
                Log.Info("Weekly Challenge - Invoke On End Delay");
                break;
            case EventID.OnEndSeason:
                OnEndChallenge?.Invoke();
                Log.Info("Weekly Challenge - Invoke On End Challenge");
                break;
        }
    }
}
