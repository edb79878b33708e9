using Pebblix.UiKit;

namespace Pebblix.Screens;

/// <summary>The landscapes that the remote configuration can put behind the board.</summary>
public static class InitDataBackground
{
    /// <summary>The first entry leaves the choice to the level's theme.</summary>
    private static readonly Sprite?[] ListBackGroundGamePlay =
        [null, Art.BackgroundLevelNormal, Art.BackgroundLevelSuperHard, Art.BackgroundLevelUltraHard];

    /// <summary>An id outside the list counts as the first.</summary>
    public static Sprite Pick(int id, InitDataLevel.DifficultTheme theme) =>
        ListBackGroundGamePlay.ElementAtOrDefault(id) ?? theme.Landscape;
}
