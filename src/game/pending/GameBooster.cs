namespace Pebblix.Screens;

/// <summary>A button of the older booster bar.</summary>
public sealed class GameBooster
{
    /// <summary>The kinds of booster.</summary>
    public enum BoosterType
    {
        Rocket,
        Bomb,
        Shuffle,
        Hammer,
        Broom,
        Fan,
        None,
        UnlimitedTime,
        Gold,
    }
}
