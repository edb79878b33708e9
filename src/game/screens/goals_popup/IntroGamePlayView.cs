/*
 * Plays the goals card once per Show call and switches its own node off at the end.
 */
using Pebblix.Board;

namespace Pebblix.Screens;

/// <summary>Unfolds a design's goals over the board and pulls them up out of sight.</summary>
public sealed class IntroGamePlayView(GoalShelf listGoals, Node movePanel, Image bgIntro) : Component
{
    private const float RestingY = 160;
    private const float GoneY = 3000;

    public void Show(LevelDesign levelDesign)
    {
        // A sequence left from an earlier call would otherwise deactivate the node during the new
        // one.
        this.KillTweens();
        Node.SetActive(true);
        listGoals.Show(levelDesign);
        bgIntro.Alpha = 1;
        // UnitX is full width and no height, so the card unfolds vertically.
        movePanel.At(0, RestingY).Scale = Vector2.UnitX;
        Tween.Sequence(this)
            .Append(movePanel.ScaleTo(1, 0.7f).SetEase(Ease.OutBack))
            .AppendInterval(0.3f)
            .Append(movePanel.AnchorMoveYTo(GoneY, 0.5f).SetEase(Ease.InBack))
            .Join(bgIntro.FadeTo(0, 1))
            .OnComplete(() => Node.SetActive(false));
    }
}
