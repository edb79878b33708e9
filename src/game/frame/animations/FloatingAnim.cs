/*
 * Bobs its node around a centre height, starting by itself one second after OnStart. Control
 * passes from StartFloatingAnim, which notes the centre, to Settle and then to Bob, whose loop
 * runs until KillAnimation.
 */
namespace Pebblix.Frame;

/// <summary>Lets its node bob up and down for ever.</summary>
public sealed class FloatingAnim : Component
{
    private const float Reach = 15;
    private const float StartDelay = 1;
    private const float SettleSeconds = 0.6f;
    private const float SwingSeconds = 1.2f;

    public void StartFloatingAnim(float delayedTime)
    {
        // This also cancels a start that is still waiting. The height at this moment becomes the
        // centre, so call it with the node at rest.
        KillAnimation();
        var centre = Node.AnchoredPosition.Y;
        Tween.Delay(delayedTime, () => Settle(centre)).SetTarget(this);
    }

    public void KillAnimation() => this.KillTweens();

    protected override void OnStart() => Tween.Delay(StartDelay, () => StartFloatingAnim(0)).SetTarget(this);

    private void Settle(float centre) =>
        Node.AnchorMoveYTo(centre - Reach, SettleSeconds).SetEase(Ease.InOutSine).SetTarget(this).OnComplete(() => Bob(centre));

    /// <summary>
    /// Settle leaves the node 15 below the centre, where each loop also ends, so the repeats join
    /// without a step.
    /// </summary>
    private void Bob(float centre) =>
        Tween.Sequence(this)
            .Append(Node.AnchorMoveYTo(centre + Reach, SwingSeconds).SetEase(Ease.OutSine))
            .Append(Node.AnchorMoveYTo(centre - Reach, SwingSeconds).SetEase(Ease.OutSine))
            .SetLoops(Tween.Forever);
}
