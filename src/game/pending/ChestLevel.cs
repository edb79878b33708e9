namespace Pebblix.Economy;

/// <summary>Where lucky chests and their keys lie, and how long a hunt lasts.</summary>
public sealed class ChestLevel(string text)
{
    public int z => int.Parse(text.Split(',')[2], System.Globalization.CultureInfo.InvariantCulture);
}
