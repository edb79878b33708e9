/*
 * Runs one tween sequence each time Play is called: the body fades out as the badge fades in, the
 * badge flies to the counter and shrinks, and a burst plays there. With the present timings,
 * landed is called after 0.7 seconds and done after 1.3.
 */
namespace Pebblix.Screens;

/// <summary>Fades the out-of-moves popup away and flies the bought moves into the level's counter.</summary>
/// <param name="body">What fades as the moves appear.</param>
public sealed class PlusMovesEffect(CanvasGroup body, Image? backdrop, CanvasGroup _plusMoves, Node _movePosition, Node _uiParticle)
{
    private const float StepSeconds = 0.35f;
    private const float BurstSeconds = 0.6f;

    /// <summary>
    /// Read once at construction, because each flight leaves the node at the counter and the next
    /// Play must start from here again.
    /// </summary>
    private readonly Vector2 _start = _plusMoves.Node.AnchoredPosition;

    public void Play(Action landed, Action done)
    {
        var moves = _plusMoves.Node;
        (moves.AnchoredPosition, _plusMoves.Alpha, body.BlocksInput) = (_start, 0, false);
        moves.Scaled(1).SetActive(true);
        // This runs outside the sequence; its delay of one step makes the backdrop fade during the
        // flight, not before it.
        backdrop?.FadeTo(0, StepSeconds).SetDelay(StepSeconds);
        Tween.Sequence(moves)
            .Append(body.FadeTo(0, StepSeconds))
            .Join(_plusMoves.FadeTo(1, StepSeconds))
            .Append(moves.MoveTo(_movePosition.Position, StepSeconds).SetEase(Ease.InBack))
            .Join(moves.ScaleTo(0.5f, StepSeconds).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                moves.SetActive(false);
                _uiParticle.Position = _movePosition.Position;
                _uiParticle.SetActive(true);
                landed();
            })
            .AppendInterval(BurstSeconds)
            .OnComplete(() =>
            {
                // The body is still transparent when done runs, so a handler that hides the popup
                // does so before the alpha comes back for the next showing.
                done();
                (body.Alpha, body.BlocksInput) = (1, true);
                _uiParticle.SetActive(false);
            });
    }
}
