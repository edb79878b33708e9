using System.Collections;
using Pebblix.UiKit;

namespace Pebblix.Economy;

/// <summary>The gumball machine's show: its knob, its capsules and its lights.</summary>
/// <param name="bulbs">Each is the light of one bulb, active while it is on.</param>
/// <param name="result">The capsule that comes out, placed in the chute.</param>
public sealed class Gachapon(Node knob, CapsuleGlobe globe, IReadOnlyList<Node> bulbs, Image result) : Component
{
    private const float KnobDegrees = -90;
    private const float KnobSeconds = 0.3f;
    private const float MixSeconds = 0.75f;
    private const float ShakeSeconds = 1.3f;
    private const float ShakeDegrees = 3;
    private const float WholeTurnEitherWay = 180;
    private const float timeToGetResult = 0.3f;
    private const float ResultSeconds = 2.2f;
    private const float LeaveSeconds = 0.5f;
    private const float RunStepSeconds = 0.075f;
    private const float BlinkSeconds = 0.4f;
    private const float RollDrop = 44;
    private const float BounceHeight = 26;
    private const float ExitHeight = 1200;

    private readonly Vector2 _chute = result.Node.AnchoredPosition;

    /// <param name="randomIndex">The colour of the capsule that comes out.</param>
    public void Gacha(Action actionOnComplete, int randomIndex)
    {
        TurnOnAllLightBulb();
        Tween.Sequence(this)
            .Append(knob.RotateTo(KnobDegrees, KnobSeconds).SetEase(Ease.OutSine).OnComplete(Mix))
            .Join(Node.ShakeRotation(ShakeDegrees, ShakeSeconds))
            .AppendInterval(timeToGetResult)
            .OnComplete(() => Dispense(randomIndex, actionOnComplete));
    }

    /// <summary>
    /// Has the angles that a spin shows painted ahead, so the spin paints few: those of the shaking machine, of its knob, and
    /// every angle of the capsules, which tumble right round.
    /// </summary>
    public void PaintTurnsAhead()
    {
        Renderer.PaintTurnsAhead(Node, ShakeDegrees);
        Renderer.PaintTurnsAhead(knob, ShakeDegrees - KnobDegrees);
        Renderer.PaintTurnsAhead(globe.Node, WholeTurnEitherWay);
    }

    public void StartBlinkLight() => PlayLights(BlinkLight());

    /// <summary>Also ends whatever the lights were doing.</summary>
    public void TurnOnAllLightBulb()
    {
        StopAllRoutines();
        Light(_ => true);
    }

    private void Mix()
    {
        SoundMusicManager.PlaySoundGachaSpin();
        PlayLights(CircleLightEffect());
        globe.Collide = false;
        globe.Burst();
        Tween.Delay(MixSeconds / 2, globe.Burst).SetTarget(this);
        Tween.Delay(MixSeconds, () =>
        {
            globe.Collide = true;
            knob.RotateTo(0, KnobSeconds).SetEase(Ease.OutSine);
        }).SetTarget(this);
    }

    private void Dispense(int colour, Action then)
    {
        result.Sprite = Art.Capsule(colour);
        var capsule = result.Node.Scaled(0).Rotated(-200).At(_chute.X, _chute.Y);
        capsule.SetActive(true);
        Tween.Sequence(this)
            .Append(capsule.ScaleTo(1, 0.5f))
            .Join(capsule.AnchorJumpTo(_chute - new Vector2(0, RollDrop), BounceHeight, jumps: 3, 1.2f))
            .Join(capsule.RotateTo(0, 1.6f).SetEase(Ease.OutBack))
            .Insert(ResultSeconds, capsule.AnchorMoveYTo(ExitHeight, LeaveSeconds).SetEase(Ease.InSine))
            .Join(capsule.ScaleTo(2, LeaveSeconds).SetEase(Ease.InSine))
            .Insert(ResultSeconds, capsule.RotateBy(90, LeaveSeconds))
            .OnComplete(() =>
            {
                capsule.SetActive(false);
                TurnOnAllLightBulb();
                then();
            });
    }

    private void PlayLights(IEnumerator pattern)
    {
        StopAllRoutines();
        StartRoutine(pattern);
    }

    /// <summary>A light runs along the row again and again, and each time one more stays lit at its end.</summary>
    private IEnumerator CircleLightEffect()
    {
        for (var unlit = bulbs.Count; unlit > 0; unlit--)
        {
            for (var runner = 0; runner < unlit; runner++)
            {
                Light(bulb => bulb == runner || bulb >= unlit);
                yield return Wait.Seconds(RunStepSeconds);
            }
        }

        yield return BlinkLight();
    }

    private IEnumerator BlinkLight()
    {
        for (var on = true; ; on = !on)
        {
            Light(_ => on);
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    private void Light(Func<int, bool> isOn)
    {
        foreach (var (index, bulb) in bulbs.Index())
        {
            bulb.SetActive(isOn(index));
        }
    }
}
