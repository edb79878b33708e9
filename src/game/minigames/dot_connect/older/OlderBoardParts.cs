namespace MiniGames.M06DC;

/// <summary>The objects that the older board drives.</summary>
public sealed record OlderBoardParts(
    BoxCollider Ground,
    BoardMarks Marks,
    Label LevelText,
    CountMovesManager Moves,
    CountPointManager Points,
    Node CoinIcon,
    Node LevelCompletePanel);
