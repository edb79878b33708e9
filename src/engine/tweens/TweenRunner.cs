/*
 * Run gives each playing tween one step's time, then drops those that have ended or now belong to
 * a sequence. Call and Add share the lateness: a tween added during a late callback stores it as a
 * head start, which lengthens its first advance.
 */
namespace Pebblix.Engine;

/// <summary>Advances a stage's tweens in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private const double StepSeconds = 1.0 / Stage.StepsPerSecond;

    private readonly List<Tween> _tweens = [];
    private double _secondsOfRunningTween;
    private double _latenessInSteps;

    public void Add(Tween tween)
    {
        tween.ScheduledInFrame = Time.FrameCount;
        tween.HeadStart = _latenessInSteps;
        // A restarted tween may still be listed, and a second entry would advance it twice a step.
        if (!tween.IsListed)
        {
            tween.IsListed = true;
            _tweens.Add(tween);
        }
    }

    public List<Tween> Find(object targetOrId) =>
        _tweens.FindAll(tween => (targetOrId.Equals(tween.Target) || targetOrId.Equals(tween.Id)) && !tween.IsNested && tween.IsActive);

    public void Run()
    {
        var frame = Time.FrameCount;
        var scaledSeconds = StepSeconds * Time.Scale;
        // Goes by index because callbacks may append tweens meanwhile; ScheduledInFrame makes
        // those wait for a later frame.
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            _secondsOfRunningTween = tween.UsesRealTime ? StepSeconds : scaledSeconds;
            if (!tween.IsNested && tween.ScheduledInFrame != frame && _secondsOfRunningTween > 0 && tween.IsPlaying)
            {
                Advance(tween);
            }
        }

        _secondsOfRunningTween = 0;
        // Paused tweens stay. Clearing IsListed lets Restart add a completed one again.
        _tweens.RemoveAll(static tween =>
        {
            tween.IsListed = tween.IsActive && !tween.IsNested;
            return !tween.IsListed;
        });
    }

    /// <summary>Makes a callback that was due some seconds ago. Tweens that it starts make up for them, so chains do not drift.</summary>
    public void Call(Action? callback, double lateness)
    {
        if (callback is null)
        {
            return;
        }

        var outer = _latenessInSteps;
        // A callback due a quarter step ago gives 0.25, so a tween it starts first advances by
        // 1.25 steps. Outside Run it gives 0.
        _latenessInSteps = _secondsOfRunningTween > 0 ? Math.Clamp(lateness / _secondsOfRunningTween, 0, 1) : 0;
        Faults.Guard(callback);
        _latenessInSteps = outer;
    }

    private void Advance(Tween tween)
    {
        try
        {
            tween.Advance(_secondsOfRunningTween);
        }
        catch (Exception exception)
        {
            // Killed, so that it cannot throw again at every step.
            tween.Kill();
            Faults.Record(exception);
        }
    }
}
