using MiniGames;
using Pebblix.Bonus;

namespace Pebblix.Assembling;

// The bonus levels. Their board lies in the level's tree; the host is asked about the schedule at home too, so it is a manager.
internal sealed partial class MainScene
{
    private void AssembleMiniGames()
    {
        Level.With(new Node(nameof(MiniGameManager)).Add(new MiniGameManager(PebblixMiniGameUI.Games), out var manager));
        var screen = LevelScreen.Parts;
        manager.SetMiniGameUI(AddManager(new PebblixMiniGameUI(
            manager, LevelScreen, BannerRoom, [screen.Hud, screen.BoardSlide], HomeRewards.LuckyChest.CheckLevelInFindKeyInterval)));
    }
}
