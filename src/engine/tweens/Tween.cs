namespace Pebblix.Engine;

/// <summary>A change over time, and the handle that controls it. It plays by itself, from the step after it was made.</summary>
/// <remarks>It goes on while its target is inactive and ends, without completing, when its target is destroyed.</remarks>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    // Sixty steps of a sixtieth must count as a second.
    private protected const double Tolerance = 1e-5;

    private readonly TweenRunner _runner = Stage.Current.Tweens;
    private double _elapsed;
    private int _cyclesDone;
    private bool _begun;
    private bool _killed;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        _runner.Add(this);
    }

    /// <summary>The seconds of one cycle.</summary>
    public float Duration { get; private protected set; }

    /// <summary>True until the tween completes, is killed or loses its target.</summary>
    public bool IsActive => !_killed && !IsComplete && !IsOrphaned;

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    internal object? Target { get; set; }

    internal string? Id { get; set; }

    internal float StartDelay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopMode LoopMode { get; set; }

    internal Ease Ease { get; set; } = Ease.OutQuad;

    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;

    internal Func<float, float>? CustomEase { get; set; }

    internal bool UsesRealTime { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? CycleEnded { get; set; }

    internal Action? Completed { get; set; }

    /// <summary>True once a sequence drives this tween in the runner's place.</summary>
    internal bool IsNested { get; set; }

    internal bool IsListed { get; set; }

    internal int ScheduledInFrame { get; set; }

    /// <summary>The part of a step by which the callback that scheduled this tween came late.</summary>
    internal double HeadStart { get; set; }

    internal bool IsEndless => Loops < 0;

    internal double TotalSeconds => IsEndless ? double.PositiveInfinity : StartDelay + (double)Duration * Loops;

    internal virtual bool IsOrphaned => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    /// <summary>Counts kills, completions and restarts, so that a seek notices when a callback has overtaken it.</summary>
    private protected int Interruptions { get; private set; }

    /// <summary>Stops the tween for good: where it stands, or at its end.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        _killed = true;
        Interruptions++;
    }

    /// <summary>Jumps to the end, making every callback on the way. An endless tween has no end and plays on.</summary>
    public void Complete()
    {
        if (IsActive && !IsEndless)
        {
            Interruptions++;
            Seek(TotalSeconds);
        }
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Plays again from the first start values, delay included. A completed tween can restart; a killed one cannot.</summary>
    public void Restart()
    {
        if (_killed || IsOrphaned)
        {
            return;
        }

        Interruptions++;
        IsPaused = false;
        SeekBack(0);
        _runner.Add(this);
    }

    internal void Advance(double seconds)
    {
        var time = _elapsed + seconds * (1 + HeadStart);
        HeadStart = 0;
        Seek(time);
    }

    /// <summary>Plays forward to a time that counts from before the delay.</summary>
    internal void Seek(double time)
    {
        _elapsed = time;
        var played = time - StartDelay;
        var interruptions = Interruptions;
        if (played < -Tolerance || !EnsureBegun(played))
        {
            return;
        }

        while (_cyclesDone != Loops && played + Tolerance >= (_cyclesDone + 1.0) * Duration)
        {
            var lateness = played - (_cyclesDone + 1.0) * Duration;
            ShowCycle(1, lateness, rewinding: false);
            if (interruptions != Interruptions)
            {
                return;
            }

            if (++_cyclesDone == Loops)
            {
                Finish(lateness);
                return;
            }

            _runner.Call(CycleEnded, lateness);
            if (interruptions != Interruptions || !StartNextCycle())
            {
                return;
            }
        }

        ShowCycle(PartOfCycle(played), lateness: 0, rewinding: false);
        _runner.Call(Updated, lateness: 0);
    }

    /// <summary>Goes back to an earlier time without a callback. What lies after that time will happen again.</summary>
    internal void SeekBack(double time)
    {
        _elapsed = time;
        IsComplete = false;
        if (_begun && IsActive)
        {
            var played = Math.Max(0, time - StartDelay);
            _cyclesDone = Duration > 0 ? (int)Math.Min(played / Duration, IsEndless ? int.MaxValue : Loops - 1) : 0;
            ShowCycle(PartOfCycle(played), lateness: 0, rewinding: true);
        }
    }

    /// <summary>Reads the start values. Called once, when the delay is over.</summary>
    private protected virtual void Begin()
    {
    }

    /// <param name="progress">Eased, so it may lie outside 0 to 1.</param>
    /// <param name="lateness">The seconds by which the clock is already past that progress.</param>
    /// <param name="rewinding">True when no callback may be made.</param>
    private protected abstract void Show(float progress, double lateness, bool rewinding);

    private bool EnsureBegun(double lateness)
    {
        if (_begun)
        {
            return true;
        }

        // The start callback may set the start values, or end the tween before it has read them.
        var interruptions = Interruptions;
        var started = Started;
        Started = null;
        _runner.Call(started, lateness);
        if (interruptions != Interruptions)
        {
            return false;
        }

        _begun = true;
        Begin();
        return true;
    }

    private bool StartNextCycle()
    {
        if (LoopMode == LoopMode.Restart)
        {
            ShowCycle(0, lateness: 0, rewinding: true);
        }

        // An endless tween without a length makes one cycle a step.
        return Duration > 0 || !IsEndless;
    }

    private void Finish(double lateness)
    {
        IsComplete = true;
        _runner.Call(Updated, lateness);
        _runner.Call(CycleEnded, lateness);
        _runner.Call(Completed, lateness);
    }

    private float PartOfCycle(double played) => Duration > 0 ? (float)Math.Clamp(played / Duration - _cyclesDone, 0, 1) : 0;

    private void ShowCycle(float part, double lateness, bool rewinding)
    {
        var backwards = LoopMode == LoopMode.Yoyo && _cyclesDone % 2 == 1;
        var t = backwards ? 1 - part : part;
        Show(CustomEase?.Invoke(t) ?? Ease.Evaluate(t, Overshoot), lateness, rewinding || backwards);
    }
}
