namespace MiniGames.M06DC;

/// <summary>How the bonus boards know their objects: by a collider's layer and tag, and by the colour that a name begins with.</summary>
internal static class BoardTags
{
    public const string Layer = "MiniGame";
    public const string Ball = "GameBall";
    public const string Ground = "Ground";
    public const string Coin = "Coin";
    public const string Obstacle = "Obstacles";
    public const string Line = "LineRenderer";

    public static string ColourOf(Node node) => node.Name.Split('-')[0];

    public static BallInfo? BallAt(Vector2 worldPoint) => Colliders.Pick<BallInfo>(worldPoint, Layer);

    /// <summary>Whether touching it fails a line: an obstacle, or a ball or a finished line of another colour.</summary>
    public static bool Blocks(this Collider collider, BoardLine line) =>
        collider.Tag == Obstacle || (collider.Tag is Ball or Line && ColourOf(collider.Node) != ColourOf(line.Node));
}
