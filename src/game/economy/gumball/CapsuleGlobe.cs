namespace Pebblix.Economy;

/// <summary>Tumbles capsules inside a round glass with a flat floor. It is only for the eye, and rests between spins.</summary>
/// <param name="capsules">Children of the globe's node, whose origin is the middle of the glass.</param>
public sealed class CapsuleGlobe(IReadOnlyList<Node> capsules) : Component
{
    public const float CapsuleRadius = 47;

    private const float Reach = 240 - CapsuleRadius;
    private const float Floor = -212 + CapsuleRadius;
    private const float Gravity = 2600;
    private const float Drag = 1.6f;
    private const float ThrowSeconds = 0.25f;
    private const float StepSeconds = Time.UnscaledDelta / StepsInFrame;
    private const int StepsInFrame = 4;
    private const int FramesToSettle = 180;

    private readonly Vector2[] _places = new Vector2[capsules.Count];
    private readonly Vector2[] _previous = new Vector2[capsules.Count];
    private int _framesAwake;

    /// <summary>While false the capsules fly through each other, which lets the heap mix.</summary>
    public bool Collide { get; set; } = true;

    /// <summary>Throws each capsule at a place of its own in the glass, so that they fill it instead of gathering at the top.</summary>
    public void Burst()
    {
        _framesAwake = FramesToSettle;
        for (var i = 0; i < _places.Length; i++)
        {
            var way = Chance.InsideUnitCircle() * Reach - _places[i];
            var speed = way / ThrowSeconds + Vector2.UnitY * (Gravity * ThrowSeconds / 2);
            _previous[i] = _places[i] - speed * StepSeconds;
        }
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < _places.Length; i++)
        {
            _places[i] = _previous[i] = Chance.InsideUnitCircle() * Reach;
        }

        for (var frame = 0; frame < FramesToSettle; frame++)
        {
            PlayFrame();
        }
    }

    protected override void OnFrame()
    {
        if (_framesAwake > 0)
        {
            _framesAwake--;
            PlayFrame();
        }
    }

    private void PlayFrame()
    {
        for (var step = 0; step < StepsInFrame; step++)
        {
            Step();
        }

        for (var i = 0; i < _places.Length; i++)
        {
            capsules[i].Rotation -= float.RadiansToDegrees((_places[i].X - capsules[i].AnchoredPosition.X) / CapsuleRadius);
            capsules[i].AnchoredPosition = _places[i];
        }
    }

    // A capsule's speed is the way it came in the last step, so moving it out of an obstacle also slows it.
    private void Step()
    {
        for (var i = 0; i < _places.Length; i++)
        {
            var way = (_places[i] - _previous[i]) * (1 - Drag * StepSeconds);
            _previous[i] = _places[i];
            _places[i] += way - Vector2.UnitY * (Gravity * StepSeconds * StepSeconds);
            for (var other = 0; Collide && other < i; other++)
            {
                Part(ref _places[i], ref _places[other]);
            }
        }

        foreach (ref var place in _places.AsSpan())
        {
            place *= Reach / Math.Max(Reach, place.Length());
            place.Y = Math.Max(place.Y, Floor);
        }
    }

    private static void Part(ref Vector2 a, ref Vector2 b)
    {
        // Capsules that have flown into each other ease apart instead of shooting off.
        const float LongestPush = 1;

        var distance = Vector2.Distance(a, b);
        if (distance is > 0 and < 2 * CapsuleRadius)
        {
            var push = (a - b) / distance * Math.Min(CapsuleRadius - distance / 2, LongestPush);
            a += push;
            b -= push;
        }
    }
}
