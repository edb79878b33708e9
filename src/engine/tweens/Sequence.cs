namespace Pebblix.Engine;

/// <summary>Tweens and callbacks on one timeline. Its own ease, linear unless set, bends the time of the whole.</summary>
/// <remarks>A member whose target is destroyed is skipped and the rest plays on, except in an endless sequence, which then ends.</remarks>
public sealed class Sequence : Tween
{
    // In order of start, then of arrival.
    private readonly List<(float Start, Tween Tween)> _members = [];
    private float _lastStart;
    private double _time;

    internal Sequence(object? target)
        : base(target, duration: 0) => Ease = Ease.Linear;

    internal override bool IsOrphaned => base.IsOrphaned || (IsEndless && _members.Exists(static member => member.Tween.IsOrphaned));

    /// <summary>Plays a tween after everything so far. Set its delay and loops before handing it over.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Plays a tween together with the one that was added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (tween.IsEndless || tween.IsNested)
        {
            throw new ArgumentException("A sequence takes only tweens that end and that belong to no other.", nameof(tween));
        }

        tween.IsNested = true;
        _members.Insert(_members.FindLastIndex(member => member.Start <= at + Tolerance) + 1, (at, tween));
        _lastStart = at;
        Duration = Math.Max(Duration, (float)(at + tween.TotalSeconds));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Puts a wait before everything so far.</summary>
    public Sequence PrependInterval(float seconds)
    {
        for (var i = 0; i < _members.Count; i++)
        {
            _members[i] = (_members[i].Start + seconds, _members[i].Tween);
        }

        _lastStart += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback) => Insert(at, new Interval(0).OnComplete(callback));

    private protected override void Show(float progress, double lateness, bool rewinding)
    {
        var previous = _time;
        _time = Math.Clamp(progress, 0, 1) * (double)Duration;
        if (rewinding || _time < previous)
        {
            PlayBack(previous, _time);
        }
        else
        {
            PlayForward(_time + lateness);
        }
    }

    private void PlayForward(double time)
    {
        var interruptions = Interruptions;
        for (var i = 0; i < _members.Count && interruptions == Interruptions && !base.IsOrphaned; i++)
        {
            var (start, tween) = _members[i];
            if (start <= time + Tolerance && tween.IsActive)
            {
                tween.Seek(time - start);
            }
        }
    }

    // Last member first, so that where two change one value the earlier one has the last word.
    private void PlayBack(double from, double to)
    {
        for (var i = _members.Count - 1; i >= 0; i--)
        {
            var (start, tween) = _members[i];
            if (start <= from + Tolerance && (start >= to || start + tween.TotalSeconds > to))
            {
                tween.SeekBack(Math.Max(0, to - start));
            }
        }
    }
}
