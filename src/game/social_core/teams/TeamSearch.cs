namespace Pebblix.SocialCore;

/// <summary>How the teams found by a name are ordered: those that are what was typed, or begin with it, come first.</summary>
public static class TeamSearch
{
    private const int Unlike = 4;

    /// <summary>
    /// The spellings of a typed name that a team is most likely called by, each once, but for the upper-case one: the range runs
    /// from it, so the names that begin with it lead the range's own answer.
    /// </summary>
    public static IEnumerable<string> Spellings(string typed) =>
        new[] { typed, Capitalised(typed), typed.ToLowerInvariant() }.Distinct(StringComparer.Ordinal)
            .Where(spelling => spelling != typed.ToUpperInvariant());

    /// <summary>0 for the typed text itself, then in other case, then beginning with it, then so in other case; 4 for the rest.</summary>
    public static int Closeness(string typed, string name) =>
        name == typed ? 0
        : name.Equals(typed, StringComparison.OrdinalIgnoreCase) ? 1
        : name.StartsWith(typed, StringComparison.Ordinal) ? 2
        : name.StartsWith(typed, StringComparison.OrdinalIgnoreCase) ? 3
        : Unlike;

    /// <summary>The name is what was typed, or begins with it, in any case.</summary>
    public static bool Matches(string typed, string name) => Closeness(typed, name) < Unlike;

    /// <summary>Each team once, the closest first, and among equals by name; at most <paramref name="limit"/> of them.</summary>
    public static List<T> MatchesFirst<T>(string typed, IEnumerable<T> found, Func<T, string> idOf, Func<T, string> nameOf, int limit) =>
    [
        .. found.DistinctBy(idOf)
            .OrderBy(team => Closeness(typed, nameOf(team)))
            .ThenBy(nameOf, StringComparer.Ordinal)
            .Take(limit),
    ];

    private static string Capitalised(string typed) => string.Join(' ', typed.Split(' ').Select(Capitalise));

    private static string Capitalise(string word) => word.Length == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..].ToLowerInvariant();
}
