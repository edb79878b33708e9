namespace MiniGames.M06DC;

/// <summary>The dot-connection bonus game.</summary>
public sealed class M06DC : Component
{
    public static Action<bool>? onEndGame { get; set; }

    public static GameState gameState { get; set; }

    /// <summary>Whether the board takes input.</summary>
    public enum GameState
    {
        Pausing,
        Playing,
    }
}
