using Pebblix.Board;

namespace Pebblix.Screens;

/// <summary>The objects of the level screen that its manager drives.</summary>
public sealed class LevelScreenParts
{
    public required Image Background { get; init; }

    public required BoardView Board { get; init; }

    /// <summary>Holds the board, and slides in with it.</summary>
    public required Node BoardSlide { get; init; }

    /// <summary>The canvas of the bars, where other features put their widgets.</summary>
    public required Node Hud { get; init; }

    public required Node Top { get; init; }

    public required Node Bottom { get; init; }

    /// <summary>Holds <see cref="Bottom"/>, and grows downwards when the ads are removed.</summary>
    public required Node AboveBanner { get; init; }

    public required AnimationUIController BarDropIn { get; init; }

    public required Label Title { get; init; }

    public required Label Coins { get; init; }

    public required Box MovesPanel { get; init; }

    public required Label Moves { get; init; }

    public required UIListView Goals { get; init; }

    /// <summary>Stands in the goal panel while there are no goals.</summary>
    public required Node FreePlay { get; init; }

    public required StarCounter Stars { get; init; }

    public required NewUIListBooster Boosters { get; init; }

    public required Button Settings { get; init; }

    /// <summary>From the faintest praise to the highest.</summary>
    public required IReadOnlyList<GameCompliment> Compliments { get; init; }

    /// <summary>The canvas of the level's own popups.</summary>
    public required Node Popups { get; init; }
}
