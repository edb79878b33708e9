namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The identity of a timed booster.</summary>
/// <param name="FullName">The store's key for its expiry.</param>
/// <param name="AbbreviatedName">Its reward code.</param>
public sealed record BoosterInfo(string FullName, string AbbreviatedName);
