namespace MiniGames.M06DC;

/// <summary>The objects that the dot-connection board drives.</summary>
public sealed class DotConnectParts
{
    /// <summary>The board's surface. Its node is the board, which is scaled and moved as a whole.</summary>
    public required BoxCollider Ground { get; init; }

    public required BoardMarks Marks { get; init; }

    public required CountMovesManager Moves { get; init; }

    public required GoalManager Goals { get; init; }

    public required IngameUi Bar { get; init; }

    public required SkipBLManager Skip { get; init; }

    public required Canvas Hud { get; init; }

    /// <summary>The board hangs a fixed gap below it.</summary>
    public required Node StartPart { get; init; }

    /// <summary>Holds <see cref="Bottom"/>, and grows downwards when the ads are removed.</summary>
    public required Node AboveBanner { get; init; }

    public required Node Bottom { get; init; }

    public required Button Settings { get; init; }
}
