/*
 * Binds a getter and setter for one of a node's positions to a ValueTween, which reads the start
 * once the delay is over. Jump adds parabolic arcs to a straight blend, while Travel ignores the
 * blend's end value and asks a Route for each point. The public methods differ in the position
 * they drive and the path they choose, and SetTarget makes the tween end with its node.
 */
namespace Pebblix.Engine;

/// <summary>Tweens that carry a node along arcs and curves, starting from where it then stands.</summary>
public static class PathTweens
{
    /// <summary>Moves to a world point in arcs that rise <paramref name="height"/> above the straight line.</summary>
    public static Tween JumpTo(this Node node, Vector2 to, float height, int jumps, float duration) =>
        Jump(() => node.Position, value => node.Position = value, to, height, jumps, duration).SetTarget(node);

    public static Tween LocalJumpTo(this Node node, Vector2 to, float height, int jumps, float duration) =>
        Jump(() => node.LocalPosition, value => node.LocalPosition = value, to, height, jumps, duration).SetTarget(node);

    public static Tween AnchorJumpTo(this Node node, Vector2 to, float height, int jumps, float duration) =>
        Jump(() => node.AnchoredPosition, value => node.AnchoredPosition = value, to, height, jumps, duration).SetTarget(node);

    /// <summary>Follows a Catmull-Rom curve through world points.</summary>
    public static Tween MoveAlong(this Node node, IReadOnlyList<Vector2> points, float duration) =>
        Travel(() => node.Position, value => node.Position = value, start => Route.CatmullRom([start, .. points]), duration)
            .SetTarget(node);

    public static Tween LocalMoveAlong(this Node node, IReadOnlyList<Vector2> points, float duration) =>
        Travel(() => node.LocalPosition, value => node.LocalPosition = value, start => Route.CatmullRom([start, .. points]), duration)
            .SetTarget(node);

    /// <summary>Follows a cubic Bézier curve to a world point.</summary>
    public static Tween MoveAlongBezier(this Node node, Vector2 firstControl, Vector2 secondControl, Vector2 to, float duration) =>
        Travel(() => node.Position, value => node.Position = value, start => Route.Bezier(start, firstControl, secondControl, to), duration)
            .SetTarget(node);

    private static ValueTween<Vector2> Jump(Func<Vector2> get, Action<Vector2> set, Vector2 to, float height, int jumps, float duration)
    {
        Vector2 Blend(Vector2 from, Vector2 end, float t)
        {
            // The remainder is the part of the current jump: with 2 jumps, t 0.25 gives 0.5, where
            // 4 * 0.5 * 0.5 lifts by the full height. At t 1 it is 0, so the last arc lands. The
            // clamp keeps an overshooting ease from adding lift beyond either end.
            var arc = Math.Clamp(t, 0, 1) * Math.Max(1, jumps) % 1;
            return Vector2.Lerp(from, end, t) + new Vector2(0, 4 * height * arc * (1 - arc));
        }

        // Replaces the default OutQuad, so that the jumps take equal time.
        return new ValueTween<Vector2>(get, set, to, duration, Blend).SetEase(Ease.Linear);
    }

    private static ValueTween<Vector2> Travel(Func<Vector2> get, Action<Vector2> set, Func<Vector2, Route> plan, float duration)
    {
        Route? route = null;
        // Planned at the first show, when the start is known, then kept through loops and
        // restarts.
        return new ValueTween<Vector2>(get, set, default, duration, (start, _, t) => (route ??= plan(start)).PointAt(t));
    }
}
