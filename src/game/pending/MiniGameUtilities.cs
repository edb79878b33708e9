namespace Pebblix.Bonus;

/// <summary>The bonus game's stored flags.</summary>
public static class MiniGameUtilities
{
    public static bool DidPlayedTutorial() => false;
}
