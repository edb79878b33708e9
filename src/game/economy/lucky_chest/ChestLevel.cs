using System.Globalization;

namespace Pebblix.Economy;

/// <summary>Where lucky chests and their keys lie, and how long a hunt lasts.</summary>
/// <param name="x">Levels from a gift to its chest.</param>
/// <param name="y">Levels from the chest to its key.</param>
/// <param name="z">Seconds of the hunt.</param>
public sealed record ChestLevel(int x, int y, int z)
{
    public static readonly ChestLevel Default = new(2, 5, 600);

    /// <summary>Reads "x,y,z". A text that describes no playable hunt gives the default.</summary>
    public static ChestLevel Parse(string text) =>
        Array.ConvertAll(text.Split(','), Number) is [>= 0 and var x, > 0 and var y, > 0 and var z, ..] ? new(x, y, z) : Default;

    private static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : -1;
}
