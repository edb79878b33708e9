namespace MiniGames.M06DC;

/// <summary>The moves left on the bonus board. Spending the last one without a win declares the loss.</summary>
public sealed class CountMovesManager(Label movingTurnText) : Component
{
    public int MovingTurns { get; private set; }

    public Vector2 MovingTextPosition => movingTurnText.Node.Position;

    public void SetMovingTurn(int moves)
    {
        MovingTurns = moves;
        movingTurnText.Text = $"{moves}";
    }

    public void ModifyMovingTurnsBy(int value) => SetMovingTurn(MovingTurns + value);

    public void DecreaseMovingTurn()
    {
        ModifyMovingTurnsBy(-1);
        if (MovingTurns == 0 && !GoalManager.isWin)
        {
            M06DC.onEndGame?.Invoke(false);
        }
    }
}
