namespace Pebblix.Screens;

// The goal list in the top bar.
public sealed partial class GameUIManager
{
    private const float WidestGoal = 220;

    private IEnumerable<BallGoal> ballGoals => parts.Goals.ListUIItems.Cast<BallGoal>();

    public void SetupBallGoal(int id, int count) => parts.Goals.addItem(new BallGoal.DataBallGoal(id, count));

    /// <summary>Shows the any-colour goal's count, adding its item first if there is none.</summary>
    public void UpdateBallCount(int count, float delay)
    {
        if (getBallGoal(BallGoal.AnyColor) is null)
        {
            SetupBallGoal(BallGoal.AnyColor, count);
        }

        UpdateBallGoal(BallGoal.AnyColor, count, delay);
    }

    public void UpdateBallGoal(int id, int count, float delay)
    {
        foreach (var goal in ballGoals.Where(goal => goal.Data?.id == id))
        {
            goal.UpdateUIGoal(count, delay);
        }
    }

    /// <summary>Where removed pieces of that id fly to; null when no goal asks for them.</summary>
    public Node? getBallGoal(int id) => ballGoals.FirstOrDefault(goal => goal.Data?.id == id)?.Icon;

    public void ResetAll()
    {
        parts.Goals.clearAll();
        parts.Stars.Reset();
    }

    /// <summary>Spreads a few goals over the panel, and shrinks many into it.</summary>
    public void SetLayoutBallGoal()
    {
        var room = LevelScreenLayout.GoalRoom / Math.Max(1, parts.Goals.Count);
        var width = Math.Clamp(room, GoalItemLayout.Size.X, WidestGoal);
        parts.Goals.Node.Require<GridLayout>().CellSize = GoalItemLayout.Size with { X = width };
        parts.Goals.Node.SetScale(Math.Min(1, room / width));
    }
}
