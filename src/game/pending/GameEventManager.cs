/*
 * Shares one instance whose reward check and event lookup both answer at once, within the call.
 */
namespace ORVGameEvent;

/// <summary>Runs the live events.</summary>
public sealed class GameEventManager : Component
{
    public static void FetchConfig()
    {
    }

    public static GameEventManager instance { get; } = new();

    public void OnCompleteLevel()
    {
    }

    public void OnRestorePreviousGame()
    {
    }

    public void OnPlayGame()
    {
    }

    public void OnEnterHome(int enterHomeCount)
    {
    }

    /// <summary>
    /// The callback has run by the time this returns, so code after the call already sees its
    /// effects.
    /// </summary>
    public void CheckRewardsOnButtonAtHome(Action onCompleted) => onCompleted();

    public List<GameEvent> GetGameEvents(List<GameEventInfo> identities) => [];
}
