namespace Pebblix.Services;

/// <summary>Announces an ad break in a level.</summary>
public sealed class CountDownAdBreak : Component
{
    public static void CheckShowAdBreak()
    {
    }

    public void HideAndResetDeltaTime()
    {
    }
}
