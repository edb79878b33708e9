namespace MiniGames.M06DC;

/// <summary>The older board's points, one for each line. Reaching the level's target declares the win.</summary>
public sealed class CountPointManager(Label pointText) : Component
{
    private int levelPoint;
    private int currentPoint;

    public bool isWin => currentPoint == levelPoint;

    public void SetLevelPoint(int target)
    {
        levelPoint = target;
        Show(0);
    }

    public void IncreaseLevelPoint()
    {
        Show(currentPoint + 1);
        if (isWin)
        {
            M06DC.onEndGame?.Invoke(true);
        }
    }

    private void Show(int points)
    {
        currentPoint = points;
        pointText.Text = $"Point: {points}";
    }
}
