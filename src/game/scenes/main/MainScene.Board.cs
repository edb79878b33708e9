using Pebblix.Board;
using Pebblix.Screens;

namespace Pebblix.Assembling;

// The board and the level screen. Other areas add their popups with LevelScreen.RegisterPopup and their widgets to its Parts.Hud.
internal sealed partial class MainScene
{
    private GameUIManager LevelScreen => field ??= BuildLevelScreen();

    private void AssembleBoard()
    {
        AddManager(new PebblixManager(LevelScreen.Parts.Board, LevelScreen));
        HomeScreen.MapPage.With(EndlessLayout.Build(Home, Level));
        Grants.CoinsChanged += LevelScreen.UpdateUICoins;
        Grants.BoostersChanged += LevelScreen.CallRefreshBooster;
    }

    private GameUIManager BuildLevelScreen()
    {
        Level.With(LevelScreenLayout.Build(out var parts)).Add(new GameUIManager(parts, AdRules), out var screen);
        screen.CountDownAdBreak = AdBreakCountdown;
        return screen;
    }
}
