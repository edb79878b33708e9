/*
 * Gives views the weekly event, or null until Init has supplied it.
 */
namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Holds the weekly event.</summary>
public sealed class GameEventDependency : Dependency<WeeklyChallengeGameEvent>
{
    public WeeklyChallengeGameEvent? GetGameEvent() => Value;
}
