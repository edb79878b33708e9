namespace Pebblix.Screens;

/// <summary>The shuffle button of the older booster bar.</summary>
public sealed class BoosterShuffle(int levelUnlock, BoosterFace face, BoosterPanel panel)
    : GameBooster(BoosterType.Shuffle, levelUnlock, face, panel)
{
    protected override bool IsUsedAtOnce => true;
}
