namespace Pebblix.SocialCore;

/// <summary>Where the leaderboards' answers are announced: first to the callback, then on an event.</summary>
public sealed class LeaderboardListener : SocialComponent<LeaderboardListener>
{
    public LeaderboardEvent OnGetTopRanks { get; } = new();

    public LeaderboardEvent OnGetCurrentRank { get; } = new();

    public LeaderboardEvent OnGetAroundRanks { get; } = new();

    public ILeaderboard? Callback { get; set; }

    /// <summary>Empties one event; without one, all of them and the callback.</summary>
    public void RemoveAllListeners(LeaderboardEvent? evt = null)
    {
        LeaderboardEvent[] events = evt is null ? [OnGetTopRanks, OnGetCurrentRank, OnGetAroundRanks] : [evt];
        Array.ForEach(events, each => each.RemoveAllListeners());
        Callback = evt is null ? null : Callback;
    }
}
