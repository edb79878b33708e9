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
}
