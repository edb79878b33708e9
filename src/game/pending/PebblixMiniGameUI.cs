namespace Pebblix.Bonus;

/// <summary>Hosts the bonus levels.</summary>
public sealed class PebblixMiniGameUI : Component
{
    public static PebblixMiniGameUI? instance => null;

    public bool isPlaying => false;

    public static bool IsBonuslevel(int level) => false;

    public static bool DoesFinishCurrentBonusLevel() => false;

    public int GetCurrentLevel() => 1;
}
