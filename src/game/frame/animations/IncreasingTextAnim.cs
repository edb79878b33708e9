/*
 * Animates a number label in three stages: a tween swells it, a routine counts once per frame, and
 * the routine's callback shrinks it after a short hold.
 */
using System.Collections;
using System.Globalization;

namespace Pebblix.Frame;

/// <summary>Swells a label, counts its number up and lets it shrink again.</summary>
public sealed class IncreasingTextAnim(Label m_AnimText) : Component
{
    private const float SwollenScale = 1.4f;
    private const float SwellSeconds = 0.15f;
    private const float HoldSeconds = 0.1f;
    private const float FrameSecondsWhilePaused = 0.0167f;

    public void Play(float from, float to, float seconds)
    {
        // The swell and the shrink are tweens and the count is a routine, so both kinds must be
        // stopped or an earlier run would write over the new one.
        this.KillTweens();
        StopAllRoutines();
        ScaleLabel(SwollenScale).OnComplete(() =>
            StartRoutine(ProgressPerFrame(from, to, seconds, () => ScaleLabel(1).SetDelay(HoldSeconds))));
    }

    public void SetTextAmount(float total) => m_AnimText.Text = total.ToString(CultureInfo.InvariantCulture);

    public IEnumerator ProgressPerFrame(float start, float end, float seconds, Action? callback)
    {
        // The number of steps is fixed from the first frame's length: 0.5 seconds at 0.02 per
        // frame gives 25 steps. A paused game has a zero delta, which must not be divided by. Zero
        // seconds gives no steps, and the end value is shown at once.
        var steps = (int)MathF.Round(seconds / (Time.Delta > 0 ? Time.Delta : FrameSecondsWhilePaused));
        var total = start;
        for (var i = 0; i < steps; i++)
        {
            total += (end - start) / steps;
            SetTextAmount(MathF.Floor(total));
            yield return null;
        }

        // Flooring and summed fractions can leave the last step off the target, so the exact end
        // is written.
        SetTextAmount(end);
        callback?.Invoke();
    }

    // A label hidden in the middle of a count must not come back swollen.
    protected override void OnDisable()
    {
        this.KillTweens();
        m_AnimText.Node.SetScale(1);
    }

    private Tween ScaleLabel(float scale) => m_AnimText.Node.ScaleTo(scale, SwellSeconds).SetEase(Ease.InQuad).SetTarget(this);
}
