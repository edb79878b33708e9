namespace ORVGameEvent;

/// <summary>A leaderboard that an event can draw its players from.</summary>
public readonly record struct GameEventLeaderboardData(string LeaderboardID, string LeaderboardName);
