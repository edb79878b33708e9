namespace Pebblix.Screens;

/// <summary>A goal as it stood when the moves ran out.</summary>
public sealed class UIItemBallGoal(GoalItemParts parts) : UIListViewItem
{
    public DataUIItemBallGoal? Data { get; private set; }

    public override void updateUI(object? data)
    {
        if (data is DataUIItemBallGoal goal)
        {
            Data = goal;
            parts.Fill(goal.id, goal.count);
            parts.Show(count: goal.count > 0, check: goal.count <= 0);
        }
    }

    /// <summary>A goal's id and what is left of it.</summary>
    public sealed record DataUIItemBallGoal(int id, int count);
}
