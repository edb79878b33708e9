namespace Pebblix.SocialCore;

/// <summary>An event that carries a leaderboard's answer: whether it failed, the error, the parameters sent, and the data.</summary>
public sealed class LeaderboardEvent : ListenerList<Action<bool, Exception?, FieldMap, object?>>
{
    public void Invoke(bool isError, Exception? exception, FieldMap parameters, object? result) =>
        Raise(listener => listener(isError, exception, parameters, result));
}
