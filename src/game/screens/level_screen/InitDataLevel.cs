using Pebblix.Board;
using Pebblix.UiKit;

namespace Pebblix.Screens;

/// <summary>How the level screen and the goals popup look at each difficulty.</summary>
public static class InitDataLevel
{
    public static readonly DifficultTheme Theme_Normal = new(Tone.Blue, Color.Hex(0x303c80), Art.BackgroundLevelNormal);
    public static readonly DifficultTheme Theme_SuperHard = new(Tone.Purple, Color.Hex(0x2e2166), Art.BackgroundLevelSuperHard);
    public static readonly DifficultTheme Theme_UltraHard = new(Tone.Red, Color.Hex(0x401a40), Art.BackgroundLevelUltraHard);

    public static DifficultTheme ThemeOf(LevelDesign.Difficult? difficult) => difficult switch
    {
        LevelDesign.Difficult.SuperHard => Theme_SuperHard,
        LevelDesign.Difficult.UltraHard => Theme_UltraHard,
        _ => Theme_Normal,
    };

    /// <summary>One difficulty's look.</summary>
    /// <param name="Tone">Of the moves panel, the title and the goals popup's rim.</param>
    /// <param name="Floor">The colour under the pieces.</param>
    /// <param name="Landscape">What lies behind the board, unless the remote configuration picks another.</param>
    public sealed record DifficultTheme(Tone Tone, Color Floor, Sprite Landscape);
}
