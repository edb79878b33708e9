using System.Collections;

namespace MiniGames.M06DC;

/// <summary>Unfolds a copy of the goal panel over the board and flies it off, while the board waits.</summary>
/// <param name="movingMissionPanel">Holds the copy, and is hidden at rest.</param>
/// <param name="copyGoalPanel">Builds the copy.</param>
public sealed class GoalIntro(Node movingMissionPanel, Func<Node> copyGoalPanel)
{
    private const float RestY = 160;
    private const float AwayY = 3000;
    private const float CopyScale = 1.2f;

    public IEnumerator Play()
    {
        M06DC.gameState = M06DC.GameState.Pausing;
        yield return null;

        var panel = movingMissionPanel;
        panel.SetActive(true);
        panel.AnchoredPosition = new Vector2(0, RestY);
        panel.Scale = Vector2.UnitX;
        Tween.Sequence(panel)
            .Append(panel.ScaleTo(1, 0.7f).SetEase(Ease.OutBack))
            .AppendInterval(0.3f)
            .Append(panel.AnchorMoveYTo(AwayY, 0.5f).SetEase(Ease.InBack))
            .OnComplete(() =>
            {
                panel.SetActive(false);
                panel.DestroyChildren();
                M06DC.gameState = M06DC.GameState.Playing;
            });

        yield return Wait.Seconds(0.1f);
        panel.With(copyGoalPanel().Scaled(CopyScale));
    }
}
