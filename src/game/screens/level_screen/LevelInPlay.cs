using MiniGames.M06DC;
using Pebblix.Board;
using Pebblix.Bonus;

namespace Pebblix.Screens;

/// <summary>What the level's popups ask about the level under them, which is either a main or a bonus level.</summary>
internal static class LevelInPlay
{
    /// <summary>Null in a main level.</summary>
    public static PebblixMiniGameUI? Bonus => PebblixMiniGameUI.instance is { isPlaying: true } host ? host : null;

    /// <summary>The player's main level. A win has raised it before its popup opens.</summary>
    public static int Number => SaveGameManager.Ins._userData.currentLevel;

    /// <summary>The board was last set up for endless play, which costs no life and cannot be lost.</summary>
    public static bool IsEndless => PebblixManager.Ins.DefaultLevelDesign?.gameMode == LevelDesign.GameMode.EndLess;

    public static string Mode => Bonus is null ? Config.CLASSIC_MODE : Config.BONUS_LEVEL_MODE;

    public static int Stars => Bonus is null ? PebblixManager.Ins.GameUIManager.starEarned : Scenes.Find<IngameUi>()?.starEarned ?? 0;
}
