using Pebblix.UiKit;

namespace Pebblix.Services;

/// <summary>One house ad: a tip about the game, with the move that shows it.</summary>
/// <param name="Title">A few words.</param>
/// <param name="Text">One line, short enough for the banner.</param>
/// <param name="Colour">The colour of the linked dots.</param>
/// <param name="Chain">The linked cells, counted along the rows from the top left of a board of four by four.</param>
/// <param name="Prize">What the move leaves on its last cell.</param>
internal sealed record Tip(string Title, string Text, int Colour, int[] Chain, Sprite Prize)
{
    private static readonly Tone[] DotTones = [Tone.Red, Tone.Orange, Tone.Green, Tone.Blue, Tone.Purple];

    public static IReadOnlyList<Tip> All { get; } =
    [
        new("Close a Loop", "Link a square of dots to make a bomb.", 0, [5, 6, 10, 9, 5], Art.BoardBomb),
        new("Think Big", "Nine dots in a chain leave a rocket.", 3, [12, 8, 4, 1, 2, 7, 11, 14, 10], Art.BoardRocket),
        new("Cut Corners", "Dots link along diagonals, too.", 2, [12, 9, 6, 3], Art.Check),
        new("Collect Stars", "Five dots earn a star, seven earn two.", 4, [4, 9, 13, 10, 6], Art.Star),
    ];

    public Tone Tone => DotTones[Colour];
}
