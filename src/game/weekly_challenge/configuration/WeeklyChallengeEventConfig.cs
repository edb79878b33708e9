using TimeServer;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>A published schedule with the themes of its seasons and its checkpoints. It answers for the internet clock's now.</summary>
public sealed class WeeklyChallengeEventConfig : DefaultEventConfig
{
    /// <summary>Theme numbers from 1, used in turn.</summary>
    public List<int>? Objects;

    public List<CheckPointData>? Checkpoints;

    /// <summary>How the saved progress recognises its record.</summary>
    public int IndexInList { get; set; }

    private static DateTime Now => TimeServerManager.CurrentDateTime;

    public int GetCurrentSeason() => IsLoop ? GetSeason(Now) : 0;

    public bool IsDuringDelay() => IsLoop && IsInDelayTime(Now);

    public bool IsDuringChallenge() => IsLoop ? IsInSeason(Now) : IsInEvent(Now);

    public DateTime? GetCurrentSeasonStartDate() => GetSeasonStartDate(GetSeason(Now));

    public DateTime? GetCurrentSeasonEndDate() => GetSeasonEndDate(GetSeason(Now));

    public TimeSpan? GetTimeSpanTillEndSeason()
    {
        var left = (IsLoop ? GetCurrentSeasonEndDate() : EndDate) - Now;
        return left >= TimeSpan.Zero ? left : null;
    }

    /// <summary>The current season's theme, from 0. A record that names no theme that we have gets the first.</summary>
    public int GetThemeIndex(int themeCount)
    {
        var turn = Math.Max(GetCurrentSeason() - 1, 0);
        var index = Objects is { Count: > 0 } ? Objects[turn % Objects.Count] - 1 : 0;
        return index >= 0 && index < themeCount ? index : 0;
    }
}
