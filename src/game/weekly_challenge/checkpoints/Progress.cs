/*
 * Keeps a collected count that cannot pass its target, whichever of the two is set.
 */
namespace ORVGameEvent.WeeklyChallenge;

/// <summary>How many of the objects that a checkpoint needs have been collected.</summary>
public struct Progress
{
    private int _target;
    private int _current;

    public Progress(int current, int target)
    {
        (current, target) = (Math.Max(current, 0), Math.Max(target, 0));
        (_current, _target) = (Math.Min(current, target), Math.Max(current, target));
    }

    public int Target
    {
        readonly get => _target;
        set
        {
            _target = Math.Max(1, value);
            // Goes through the setter again so that a lower target pulls the count down: 4 of 5
            // becomes 3 of 3.
            Current = _current;
        }
    }

    public int Current
    {
        readonly get => _current;
        set => _current = Math.Min(_target, value);
    }

    public readonly bool IsFull => _current == _target;
}
