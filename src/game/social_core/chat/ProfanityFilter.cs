using System.Text.RegularExpressions;

namespace Pebblix.SocialCore;

/// <summary>Masks listed words in what players write. Matching is by whole word and heeds case.</summary>
/// <param name="assets">The word lists: one entry a line, each of them a regular expression.</param>
public sealed class ProfanityFilter(params string[] assets) : SocialComponent<ProfanityFilter>
{
    private readonly string[] _badWords = [.. assets.SelectMany(list => list.Split('\n', StringSplitOptions.RemoveEmptyEntries))];

    /// <summary>The mask for one character.</summary>
    public string replaceValue { get; init; } = "*";

    private Regex Pattern => field ??= new($@"\b({string.Join('|', _badWords)})\b");

    public List<string> GetWords(string inputString) =>
        _badWords.Length == 0 ? [] : [.. Pattern.Matches(inputString).Select(match => match.Value)];

    public bool Contains(string inputString) => GetWords(inputString).Count > 0;

    /// <summary>A word that is found is masked everywhere in the text, also inside longer words.</summary>
    public string ReplaceAll(string inputString) => GetWords(inputString)
        .Aggregate(inputString, (text, word) => text.Replace(word, string.Concat(Enumerable.Repeat(replaceValue, word.Length))));
}
