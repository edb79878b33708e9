using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The items of goal lists: a picture above a count, a tick or a cross.</summary>
public static class GoalItemLayout
{
    /// <summary>The size of <see cref="BallGoal"/>.</summary>
    public static readonly Vector2 Size = new(130, 180);

    public static readonly Template BallGoal = BallGoalOf(scale: 1);

    /// <summary>A <see cref="Screens.BallGoal"/> that many times as large as on the level screen.</summary>
    public static Template BallGoalOf(float scale) => new("BallGoal", () => Item(scale, out var parts).Add(new BallGoal(parts)));

    public static Template UIItemBallGoalOf(float scale) =>
        new("UIItemBallGoal", () => Item(scale, out var parts).Add(new UIItemBallGoal(parts)));

    private static Node Item(float scale, out GoalItemParts parts)
    {
        var below = -58 * scale;
        var item = Group(Size.X * scale, Size.Y * scale,
            Icon(null, 110 * scale, out var icon).At(0, 32 * scale),
            Text("", TextStyles.Ink(58 * scale), out var count, Size.X * scale).Named("Count").At(0, below),
            Icon(Art.Check, 72 * scale).At(0, below).Inactive().Out(out var check),
            Icon(Art.Cross, 64 * scale).At(0, below).Inactive().Out(out var cross));
        parts = new GoalItemParts(icon, count, check, cross);
        return item.Named("Goal");
    }
}
