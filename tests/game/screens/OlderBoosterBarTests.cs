/*
 * Puts the older booster bar beside the main scene's board, taps its buttons and reads from the
 * board which booster is armed.
 */
using Pebblix.Assembling;
using Pebblix.Board;
using static Pebblix.Screens.GameBooster;

namespace Pebblix.Screens.Tests;

/// <summary>The booster bar that no journey can reach.</summary>
public sealed class OlderBoosterBarTests : IDisposable
{
    private readonly TestStage _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_button_arms_the_board_only_while_it_is_open_stocked_and_not_held_by_a_tutorial()
    {
        // The main scene has several roots and only one holds the manager, which may be inactive.
        var managers = MainScene.Build().OfType<Node>().Select(root => root.GetInChildren<PebblixManager>(includeInactive: true));
        var board = managers.OfType<PebblixManager>().Single();
        Scenes.Add(board.Node);
        SaveGameManager.Ins._userData.currentLevel = 5;
        SaveGameManager.Ins._userData.ForceUpdateBooster(BoosterType.Hammer, 0);
        var bar = Scenes.Add(BoosterBarLayout.BuildOlder(out _));
        void Tap(string booster) => bar.Find(booster + "Button")?.Require<Button>().Click();

        // The three taps fail for different reasons: Fan is not open at level 5, Hammer has no
        // stock and Broom is held by the tutorial. The last tap on Broom succeeds once only that
        // flag has changed.
        Tap("Fan");
        Tap("Hammer");
        Config.Tutorial = true;
        Tap("Broom");
        Assert.Equal(PebblixManager.BoosterState.None, board.m_BoosterState);

        Config.Tutorial = false;
        Tap("Broom");
        Assert.Equal(PebblixManager.BoosterState.Broom, board.m_BoosterState);
    }
}
