namespace Deeplink;

/// <summary>Hands incoming links to the game's features.</summary>
public static class DeeplinkManager
{
    public static void Init(object handler)
    {
    }
}
