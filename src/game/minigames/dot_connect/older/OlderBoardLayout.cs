/*
 * Builds the older board's node tree and wires it to its game. Build makes the HUD, the win panel
 * and the tray, and collects through out parameters the parts that change in play. These go as one
 * OlderBoardParts into M01PX_2, which is added to the root node and called directly by the two
 * buttons.
 */
using Pebblix.Board;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace MiniGames.M06DC;

/// <summary>The older board's scene: title, moves and points, the board seen from above, and a panel with confetti for a win.</summary>
internal static class OlderBoardLayout
{
    private const float BoardSize = 6.3f;

    public static Node Build()
    {
        var hud = Canvas.Create("Hud", Layers.Screen).With(
            Text("", TextStyles.On(Tone.Orange, 62), out var title, 420).Named("LevelTitle").At(Anchor.Top, 0, -66),
            Icon(Art.Coin, 100).At(Anchor.TopRight, -90, -70).Out(out var coinIcon),
            DotConnectLayout.MovesPanel(out var moves),
            DotConnectLayout.GoalPanel(Text("", TextStyles.Big, out var pointText, 600).Named("Points"))
                .Add(new CountPointManager(pointText), out var points),
            Buttons.Blue("Restart", out var restart, 460, 140).Named("RestartButton").WithIcon(Art.GlyphRestart).At(Anchor.Bottom, 0, 262));

        // Starts inactive with the confetti inside it, so the game shows panel and confetti
        // together by activating this one node.
        var complete = new Node("LevelComplete").Inactive().With(
            Canvas.Create("Panel", Layers.Board + 8).With(
                Column(50, Text("Level Complete!", TextStyles.Big), Buttons.Green("Next", out var next).Named("NextButton"))
                    .On(Surfaces.Card, 70)),
            BoardEffects.Confetti.Instantiate());
        var board = DotConnectAssets.Tray(BoardSize, out var ground).With(new Node("Marks").Add(new BoardMarks(), out var marks));

        var game = new M01PX_2(new OlderBoardParts(ground, marks, title, moves, points, coinIcon, complete));
        restart.Clicked += game.RestartGame;
        // The next level is drawn at once, and drawing it hides the panel that holds this button.
        next.Clicked += game.LoadNextLevel;
        return new Node("OlderBoard").With(DotConnectLayout.Landscape(), board, hud, complete).Add(game);
    }
}
