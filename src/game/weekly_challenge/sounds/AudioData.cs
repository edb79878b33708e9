namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The designer's table of the weekly sounds.</summary>
public sealed record AudioData(AudioList AudioList);
