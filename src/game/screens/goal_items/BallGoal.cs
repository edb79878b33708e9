namespace Pebblix.Screens;

/// <summary>A goal that counts down while a level is played; in a bonus level it shows a cross or a tick instead.</summary>
public sealed class BallGoal(GoalItemParts parts) : UIListViewItem
{
    /// <summary>The id of the goal that dots of every colour count for.</summary>
    public const int AnyColor = -1;

    public DataBallGoal? Data { get; private set; }

    public Node Icon => parts.Icon.Node;

    public override void updateUI(object? data)
    {
        if (data is DataBallGoal goal)
        {
            Data = goal;
            parts.Fill(goal.id, goal.count);
            parts.Show(count: true);
        }
    }

    /// <summary>Shows a new count, or the tick at 0. Counts below that are ignored.</summary>
    public void UpdateUIGoal(int goal, float delay)
    {
        if (goal < 0)
        {
            return;
        }

        After(delay, () =>
        {
            parts.Show(count: goal > 0, check: goal == 0);
            if (goal > 0)
            {
                Data?.count = goal;
                parts.Count.Text = $"{goal}";
            }
        });
    }

    public void InitGoalInMinigame() => parts.Show(cross: true);

    /// <summary>The picture alone, and so in the middle.</summary>
    public void InitGoalInMiniGameGoalPanel()
    {
        parts.Show();
        Icon.At(0, 0);
    }

    public void UpdateGoalInMinigame(bool isCheck, float delay) => After(delay, () =>
    {
        parts.Show(check: isCheck, cross: !isCheck);
        if (isCheck)
        {
            parts.Check.KillTweens();
            parts.Check.Scaled(2).ScaleTo(1, 0.5f).SetDelay(0.2f);
        }
    });

    public void DestroyBall() => Node.Destroy();

    private void After(float delay, Action action) => Tween.Delay(delay, action).SetTarget(this);

    /// <summary>A goal's id and what is left of it.</summary>
    public sealed class DataBallGoal(int id, int count)
    {
        public int id = id;
        public int count = count;
    }
}
