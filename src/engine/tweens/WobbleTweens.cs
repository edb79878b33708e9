namespace Pebblix.Engine;

/// <summary>Punches and shakes: swings about a node's value that die down and leave it as it was.</summary>
/// <remarks>Vibrato is swings a second. Elasticity is how far a punch swings back past its start, from 0 to 1.</remarks>
public static class WobbleTweens
{
    private const int FewestSwings = 2;

    public static Tween PunchScale(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        SwingScale(node, Punch(punch, duration, vibrato, elasticity), duration);

    public static Tween PunchScale(this Node node, float punch, float duration, int vibrato = 10, float elasticity = 1) =>
        node.PunchScale(new Vector2(punch), duration, vibrato, elasticity);

    /// <summary>Swells to a peak and returns to 1, in that many seconds each way. It ends the node's other tweens.</summary>
    public static Tween Pulse(this Node node, float peak, float secondsEachWay, float from = 1)
    {
        node.KillTweens();
        return Tween.Sequence(node.Scaled(from)).Append(node.ScaleTo(peak, secondsEachWay)).Append(node.ScaleTo(1, secondsEachWay));
    }

    /// <summary>The punch is in the parent's units.</summary>
    public static Tween PunchPosition(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        SwingPosition(node, Punch(punch, duration, vibrato, elasticity), duration);

    public static Tween PunchRotation(this Node node, float degrees, float duration, int vibrato = 10, float elasticity = 1) =>
        SwingRotation(node, Punch(new Vector2(degrees), duration, vibrato, elasticity), duration);

    /// <summary>Randomness is the degrees by which a swing may stray from straight back.</summary>
    public static Tween ShakePosition(this Node node, float strength, float duration, int vibrato = 10, float randomness = 90) =>
        SwingPosition(node, Shake(strength, Chance.Range(0f, 360f), duration, vibrato, randomness), duration);

    public static Tween ShakeScale(this Node node, float strength, float duration, int vibrato = 10, float randomness = 90) =>
        SwingScale(node, Shake(strength, heading: 45, duration, vibrato, randomness), duration);

    public static Tween ShakeRotation(this Node node, float degrees, float duration, int vibrato = 10, float randomness = 90) =>
        SwingRotation(node, Shake(degrees, heading: 0, duration, vibrato, randomness), duration);

    private static Vector2[] Punch(Vector2 punch, float duration, int vibrato, float elasticity) =>
        Swings(duration, vibrato, i => i % 2 == 0 ? punch : -punch * Math.Clamp(elasticity, 0, 1));

    private static Vector2[] Shake(float strength, float heading, float duration, int vibrato, float randomness) =>
        Swings(duration, vibrato, _ =>
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
            heading += 180 + Chance.Range(-randomness, randomness);
            return new Vector2(cos, sin) * strength;
        });

    /// <summary>The offsets at the turning points, fading, with no offset first and last.</summary>
    private static Vector2[] Swings(float duration, int vibrato, Func<int, Vector2> fullSwing)
    {
        var count = Math.Max(FewestSwings, (int)(vibrato * duration));
        var offsets = new Vector2[count + 1];
        for (var i = 0; i < count - 1; i++)
        {
            offsets[i + 1] = fullSwing(i) * (1 - (float)i / count);
        }

        return offsets;
    }

    private static Tween SwingScale(Node node, Vector2[] offsets, float duration) =>
        Swing(() => node.Scale, value => node.Scale = value, offsets, duration).SetTarget(node);

    private static Tween SwingPosition(Node node, Vector2[] offsets, float duration) =>
        Swing(() => node.AnchoredPosition, value => node.AnchoredPosition = value, offsets, duration).SetTarget(node);

    private static Tween SwingRotation(Node node, Vector2[] offsets, float duration) =>
        Swing(() => new Vector2(node.Rotation), value => node.Rotation = value.X, offsets, duration).SetTarget(node);

    // The tween's own ease makes the first swings the quickest; each swing is smoothed at its turning points.
    private static ValueTween<Vector2> Swing(Func<Vector2> get, Action<Vector2> set, Vector2[] offsets, float duration) =>
        new(get, set, default, duration, (start, _, t) =>
        {
            var place = Math.Clamp(t, 0, 1) * (offsets.Length - 1);
            var swing = Math.Min((int)place, offsets.Length - 2);
            return start + Vector2.Lerp(offsets[swing], offsets[swing + 1], Ease.InOutSine.Evaluate(place - swing));
        });
}
