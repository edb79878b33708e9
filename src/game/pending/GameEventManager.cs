namespace ORVGameEvent;

/// <summary>Runs the live events.</summary>
public sealed class GameEventManager : Component
{
    public static void FetchConfig()
    {
    }
}
