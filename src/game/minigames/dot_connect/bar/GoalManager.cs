using System.Collections;
using System.Runtime.CompilerServices;
using Pebblix.Screens;

namespace MiniGames.M06DC;

/// <summary>The bonus level's goals, one for each colour. It declares the win when no line is left to connect.</summary>
public sealed class GoalManager(UIListView listBallGoals) : Component
{
    private const float MarkDelay = 0.1f;
    private const float SecondsBeforeWin = 1;

    private static readonly StageLocal<StrongBox<bool>> Won = new();

    private readonly Dictionary<int, BallGoal> ballGoals = [];
    private readonly Dictionary<int, int> idCountDict = [];

    public static bool isWin { get => Won.Value.Value; private set => Won.Value.Value = value; }

    /// <summary>For each colour id, the lines that are not connected.</summary>
    public IReadOnlyDictionary<int, int> OpenLines => idCountDict;

    public void AddGoalBall(int id)
    {
        if (!ballGoals.ContainsKey(id))
        {
            ballGoals[id] = (BallGoal)listBallGoals.addItem(new BallGoal.DataBallGoal(id, 1));
            ballGoals[id].InitGoalInMinigame();
        }

        idCountDict[id] = idCountDict.GetValueOrDefault(id) + 1;
    }

    /// <summary>A line of that colour was connected.</summary>
    public void UpdateGoalUI(int id)
    {
        if (--idCountDict[id] == 0)
        {
            ballGoals[id].UpdateGoalInMinigame(true, MarkDelay);
            StartRoutine(CheckWin());
        }
    }

    /// <summary>A connection of that colour was undone.</summary>
    public void AddBackGoalUI(int id)
    {
        if (++idCountDict[id] == 1)
        {
            ballGoals[id].UpdateGoalInMinigame(false, MarkDelay);
        }
    }

    public void ResetGoal()
    {
        StopAllRoutines();
        isWin = false;
        ballGoals.Clear();
        idCountDict.Clear();
        listBallGoals.clearAll();
    }

    private IEnumerator CheckWin()
    {
        if (idCountDict.Values.All(count => count == 0))
        {
            isWin = M06DC.HasEnded = true;
            yield return Wait.Seconds(SecondsBeforeWin);
            M06DC.onEndGame?.Invoke(true);
        }
    }
}
