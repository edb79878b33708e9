namespace Pebblix.Engine;

/// <summary>How the open list of a <see cref="Dropdown"/> looks.</summary>
/// <param name="Chosen">Lies behind the row of the present choice.</param>
public sealed record DropdownStyle(BoxStyle Panel, BoxStyle Chosen, TextStyle Text)
{
    public float RowHeight { get; init; } = 96;

    /// <summary>A longer list scrolls. The half row shows that it does.</summary>
    public float MostRows { get; init; } = 6.5f;

    public float Padding { get; init; } = 16;

    /// <summary>The side of the square that an option's picture is fitted into.</summary>
    public float IconSize { get; init; } = 64;
}
