/*
 * Swaps the home screen for the level screen and starts an endless board when the tile from
 * EndlessLayout is clicked.
 */
using Molvar.Ads;
using Pebblix.Board;

namespace Pebblix.Screens;

/// <summary>Starts a board with no goals and no end.</summary>
public sealed class EndlessView(Node home, Node _gameUI) : Component
{
    public void OnPlayButtonClicked()
    {
        AdsLimiter.ResetLimitInter(AdsLimitType.AdBreak);
        var design = new LevelDesign { gameMode = LevelDesign.GameMode.EndLess };
        // The board gets its design before the level screen is activated, because GameUIManager
        // picks its theme and title on being enabled.
        PebblixManager.Ins.SetUpLevelDesign(design);
        _gameUI.SetActive(true);
        PebblixManager.Ins.initLevelEndless(design);
        home.SetActive(false);
    }
}
