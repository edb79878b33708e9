/*
 * Turns a node's geometry properties into tweens by handing over a getter and a setter closure, so
 * that every write goes through the property and the node's matrices and layout stay up to date.
 * The single-axis forms read the whole vector back at each write and replace one part of it.
 * SetTarget ties each tween to the node, which is how the kill, complete and query methods at the
 * end find it.
 */
namespace Pebblix.Engine;

/// <summary>Tweens of a node's place, scale, rotation and size. Their target is the node.</summary>
public static class NodeTweens
{
    public static ValueTween<Vector2> ScaleTo(this Node node, float to, float duration) => node.ScaleTo(new Vector2(to), duration);

    public static ValueTween<Vector2> ScaleTo(this Node node, Vector2 to, float duration) =>
        Tween.Value(() => node.Scale, value => node.Scale = value, to, duration).SetTarget(node);

    /// <summary>
    /// Y is read afresh at each write, so a ScaleYTo can run beside this one; a ScaleTo would write
    /// both axes and clash with it.
    /// </summary>
    public static ValueTween<float> ScaleXTo(this Node node, float to, float duration) =>
        Tween.Value(() => node.Scale.X, x => node.Scale = node.Scale with { X = x }, to, duration).SetTarget(node);

    public static ValueTween<float> ScaleYTo(this Node node, float to, float duration) =>
        Tween.Value(() => node.Scale.Y, y => node.Scale = node.Scale with { Y = y }, to, duration).SetTarget(node);

    /// <summary>
    /// Works in world units: the Position setter carries each value through the inverse of the
    /// parent's matrix, and does nothing while an ancestor is scaled to zero.
    /// </summary>
    public static ValueTween<Vector2> MoveTo(this Node node, Vector2 to, float duration) =>
        Tween.Value(() => node.Position, value => node.Position = value, to, duration).SetTarget(node);

    public static ValueTween<float> MoveXTo(this Node node, float to, float duration) =>
        Tween.Value(() => node.Position.X, x => node.Position = node.Position with { X = x }, to, duration).SetTarget(node);

    public static ValueTween<float> MoveYTo(this Node node, float to, float duration) =>
        Tween.Value(() => node.Position.Y, y => node.Position = node.Position with { Y = y }, to, duration).SetTarget(node);

    /// <summary>
    /// Measured from the parent's pivot, yet written to the anchored position, so it competes with
    /// an AnchorMoveTo on the same node. With a parent 200 wide, its pivot at 0.5 and both anchors
    /// at 1, local X 120 is anchored X 20.
    /// </summary>
    public static ValueTween<Vector2> LocalMoveTo(this Node node, Vector2 to, float duration) =>
        Tween.Value(() => node.LocalPosition, value => node.LocalPosition = value, to, duration).SetTarget(node);

    public static ValueTween<float> LocalMoveXTo(this Node node, float to, float duration) =>
        Tween.Value(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, duration).SetTarget(node);

    public static ValueTween<float> LocalMoveYTo(this Node node, float to, float duration) =>
        Tween.Value(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, duration).SetTarget(node);

    public static ValueTween<Vector2> AnchorMoveTo(this Node node, Vector2 to, float duration) =>
        Tween.Value(() => node.AnchoredPosition, value => node.AnchoredPosition = value, to, duration).SetTarget(node);

    public static ValueTween<float> AnchorMoveXTo(this Node node, float to, float duration) =>
        Tween.Value(() => node.AnchoredPosition.X, x => node.AnchoredPosition = node.AnchoredPosition with { X = x }, to, duration)
            .SetTarget(node);

    public static ValueTween<float> AnchorMoveYTo(this Node node, float to, float duration) =>
        Tween.Value(() => node.AnchoredPosition.Y, y => node.AnchoredPosition = node.AnchoredPosition with { Y = y }, to, duration)
            .SetTarget(node);

    /// <summary>
    /// Changes the size relative to the anchors' span: between anchors 0 and 1 in a parent 200
    /// wide, -20 gives a width of 180. Each new size also notifies the children, the components and
    /// the parent.
    /// </summary>
    public static ValueTween<Vector2> SizeDeltaTo(this Node node, Vector2 to, float duration) =>
        Tween.Value(() => node.SizeDelta, value => node.SizeDelta = value, to, duration).SetTarget(node);

    /// <summary>Turns to exactly that number of degrees, not the shortest way: from 0, -360 is a full turn clockwise.</summary>
    public static ValueTween<float> RotateTo(this Node node, float degrees, float duration) =>
        Tween.Value(() => node.Rotation, value => node.Rotation = value, degrees, duration).SetTarget(node);

    /// <summary>
    /// Here the end value slot holds the turn itself, which the last function adds to the start:
    /// from 30 by 90, it shows 75 halfway and 120 at the end.
    /// </summary>
    public static Tween RotateBy(this Node node, float degrees, float duration) =>
        new ValueTween<float>(() => node.Rotation, value => node.Rotation = value, degrees, duration, static (from, by, t) => from + by * t)
            .SetTarget(node);

    /// <summary>Kills the node's own tweens: neither its components' nor its children's.</summary>
    public static void KillTweens(this Node node, bool complete = false) => Tween.KillAll(node, complete);

    public static void CompleteTweens(this Node node) => Tween.CompleteAll(node);

    public static bool IsTweening(this Node node) => Tween.Of(node).Count > 0;
}
