/*
 * Runs one routine that turns the hand while this component is enabled and the clock was active at
 * the start. Each start sets the hand back to 0, and the first turn follows a second later.
 */
using System.Collections;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Ticks a clock's hand a quarter turn every second.</summary>
public sealed class ClockAnimation(Node transformNeedle, Node clock) : Component
{
    private static readonly Wait DelayToRotateNeedle = Wait.Seconds(1);

    private Routine? _needleRoutine;

    public void PlayAnimationNeedle()
    {
        // Enabling and outside callers both come here, so the old routine must end first or two
        // would turn the hand.
        StopAnimationNeedle();
        if (clock.ActiveSelf)
        {
            this.SafeStartRoutine(ref _needleRoutine, Tick());
        }
    }

    public void StopAnimationNeedle()
    {
        this.SafeStopRoutine(ref _needleRoutine);
        transformNeedle.KillTweens();
    }

    /// <summary>
    /// The turn takes 0.3 s, so it is over before the routine's next one.
    /// </summary>
    public void AddAngle() => transformNeedle.RotateBy(-90, 0.3f).SetEase(Ease.OutBack);

    public bool IsNeedleRunning() => _needleRoutine is not null;

    protected override void OnEnable() => PlayAnimationNeedle();

    protected override void OnDisable() => StopAnimationNeedle();

    private IEnumerator Tick()
    {
        transformNeedle.Rotation = 0;
        while (true)
        {
            yield return DelayToRotateNeedle;
            AddAngle();
        }
    }
}
