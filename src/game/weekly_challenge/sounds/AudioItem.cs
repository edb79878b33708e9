namespace ORVGameEvent.WeeklyChallenge;

/// <summary>A sound's name, its clip and its volume.</summary>
public sealed record AudioItem(string AudioName, string RealName, float Volumn);
