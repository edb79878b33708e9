namespace Pebblix.Board;

/// <summary>A set of dots: one colour for each colour id.</summary>
public sealed record BallPack(string name, IReadOnlyList<Color> colors)
{
    /// <summary>What a chooser shows behind the pack.</summary>
    public Sprite? background { get; init; }

    /// <summary>The dots that a chooser shows of the pack.</summary>
    public IReadOnlyList<Sprite> previews { get; init; } = [];
}
