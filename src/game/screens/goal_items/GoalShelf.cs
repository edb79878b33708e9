using Pebblix.Board;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>A popup's row of goals in a sandy well. Few goals stand apart, and many shrink to fit.</summary>
public sealed class GoalShelf(UIListView list) : Component
{
    private const float Room = Popups.ContentWidth - 50;
    private const float WidestGap = 56;

    /// <param name="itemOf">Makes the items' template for a scale.</param>
    public static Node Build(Func<float, Template> itemOf, float scale, out GoalShelf shelf) =>
        Panel(Surfaces.Well, Popups.ContentWidth, GoalItemLayout.Size.Y * scale + 56).Named("GoalShelf")
            .With(Row(0).Add(new UIListView(itemOf(scale)), out var list))
            .Add(new GoalShelf(list), out shelf);

    /// <summary>A design's goals in the order in which they are shown, the any-colour goal last.</summary>
    public static IEnumerable<TypeBallCount> GoalsOf(LevelDesign? design) => design switch
    {
        null => [],
        { allBallNeed: > 0 } => design.typeBall.Append(new TypeBallCount(BallGoal.AnyColor, design.allBallNeed)),
        _ => design.typeBall,
    };

    public IReadOnlyList<UIListViewItem> Show(IEnumerable<object> goals)
    {
        list.clearAll();
        var width = goals.Sum(goal => list.addItem(goal).Node.Width);
        list.Node.Require<StackLayout>().Gap = Math.Clamp((Room - width) / Math.Max(1, list.Count), 0, WidestGap);
        list.Node.SetScale(Room / Math.Max(Room, width));
        return list.ListUIItems;
    }

    public void Show(LevelDesign? design) => Show(GoalsOf(design).Select(goal => new BallGoal.DataBallGoal(goal.id, goal.count)));
}
