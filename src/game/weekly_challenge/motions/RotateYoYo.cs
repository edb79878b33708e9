/*
 * Builds an endless sequence on each enable, with shrinking swings that end upright, and kills it
 * on disable. Scale and rotation are reset first, since a kill can leave the label tilted.
 */
namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Wobbles a label to rest, again and again.</summary>
public sealed class RotateYoYo : Component
{
    private const float SwingSeconds = 0.25f;

    private static readonly float[] Swings = [-28, 28, -24, 20, -15, 10, -5, 0];

    private Sequence? _labelSequence;

    protected override void OnEnable()
    {
        Node.SetScale(1);
        Node.Rotation = 0;
        _labelSequence = Tween.Sequence(Node);
        foreach (var (i, degrees) in Swings.Index())
        {
            // The first swing covers 28 degrees from rest and the second 56, so the first gets
            // half the time. All eight take 0.125 + 7 * 0.25 = 1.875 s.
            _labelSequence.Append(Node.RotateTo(degrees, i == 0 ? SwingSeconds / 2 : SwingSeconds).SetEase(Ease.InOutSine));
        }

        _labelSequence.AppendInterval(1).SetLoops(Tween.Forever).SetDelay(0.5f);
    }

    protected override void OnDisable() => _labelSequence?.Kill();
}
