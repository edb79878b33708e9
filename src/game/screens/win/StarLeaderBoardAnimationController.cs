using Pebblix.Economy;

namespace Pebblix.Screens;

/// <summary>Bursts ten stars from one icon and flies them, under its own node, to the leaderboard's.</summary>
public sealed class StarLeaderBoardAnimationController(Node m_TranformStar, Node m_TranformLeaderBoard) : Component
{
    private const int Stars = 10;

    public float m_Speed { get; init; } = FlyingPieces.DefaultFlightSeconds;

    public void play()
    {
        for (var i = 0; i < Stars; i++)
        {
            FlyingPieces.Fly(FlyingPieces.Spawn(FlyingPieces.Star, Node, m_TranformStar.Position), m_TranformLeaderBoard, m_Speed, null);
        }

        Tween.Delay(FlyingPieces.SecondsToLand(flightSeconds: 0), SoundMusicManager.playVibrateLow);
    }
}
