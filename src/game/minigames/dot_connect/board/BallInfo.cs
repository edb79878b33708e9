namespace MiniGames.M06DC;

/// <summary>A ball's colour id, and its partner and line once it is connected.</summary>
public sealed class BallInfo(int id) : Component
{
    private BallInfo? connectedBall;
    private BoardLine? connectedLine;

    public int ballId => id;

    public bool isConnected => connectedBall is not null;

    public void SetConnectedBallAndLineRenderer(BallInfo other, BoardLine line)
    {
        (connectedBall, other.connectedBall) = (other, this);
        connectedLine = other.connectedLine = line;
    }

    /// <summary>Parts the pair and erases its line.</summary>
    public void ResetState()
    {
        connectedBall?.connectedBall = null;
        connectedBall = null;
        connectedLine?.Erase();
    }
}
