namespace SocialServices.Demo.Advance;

/// <summary>The countries that a player can choose from.</summary>
public static class Countries
{
    /// <summary>The code that stands for every region without one of its own.</summary>
    public const string Other = "OTH";

    /// <summary>Reads the list, whose lines hold a code, a blank and a name.</summary>
    public static OrderedDictionary<string, string> Load() =>
        new((Content.ReadText("social/countries.txt") ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(' ', 2))
            .Select(line => KeyValuePair.Create(line[0], line[1])));
}
