namespace MiniGames.M06DC;

/// <summary>The moves left on the bonus board.</summary>
public sealed class CountMovesManager : Component
{
    public int movingTurn { get; private set; }

    public Vector2 MovingTextPosition => Vector2.Zero;

    public void ModifyMovingTurnsBy(int value) => movingTurn += value;
}
