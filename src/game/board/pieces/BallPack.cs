namespace Pebblix.Board;

/// <summary>A set of dots: one colour for each colour id.</summary>
public sealed record BallPack(string name, IReadOnlyList<Color> colors);
