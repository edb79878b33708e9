/*
 * Builds the fixed pool of names by joining an opening, a middle and an ending, and adding a few
 * whole names. The syllables yield more names than are wanted, so the order of generation decides
 * which are dropped.
 */
namespace ORVGameEvent;

/// <summary>The given names of invented players, composed from syllables.</summary>
internal static class GivenNames
{
    private const int Count = 4945;
    private const string Last = "Zuzana";

    private static readonly string[] Whole = ["Aaren", "Anne Marie", "Dee Dee", "Jo Ann", "Mary Lou", "Zsa Zsa"];

    private static readonly string[] Openings =
    [
        "Ad", "Al", "Am", "Ar", "Av", "Bel", "Ber", "Bren", "Cal", "Cam", "Car", "Cel", "Cor", "Dal", "Dar", "Del", "Dor", "Ed", "El",
        "Em", "Ev", "Fab", "Fel", "Flor", "Gab", "Gal", "Gil", "Hal", "Hel", "Id", "Il", "Is", "Jan", "Jor", "Jul", "Kal", "Kar",
        "Kir", "Lar", "Len", "Lil", "Lor", "Luc", "Mad", "Mar", "Mel", "Mir", "Nat", "Nel", "Nor", "Od", "Ol", "Pal", "Per", "Quin",
        "Raf", "Ren", "Ros", "Sab", "Sel", "Sol", "Tal", "Tam", "Tor", "Ul", "Val", "Ver", "Wil", "Xan", "Yar", "Zan", "Zor",
    ];

    private static readonly string[] Middles = ["", "an", "el", "in", "or"];

    private static readonly string[] Endings = ["a", "an", "ea", "en", "etta", "ia", "ian", "ie", "ina", "io", "is", "ita", "o", "on", "y"];

    /// <summary>Always the same distinct names, in alphabetical order, each but the last followed by a blank.</summary>
    public static string[] Compose()
    {
        // Openings vary fastest and middles slowest, so the later cut drops only names with the
        // middle "or" and every opening survives.
        var composed = from middle in Middles from ending in Endings from opening in Openings select opening + middle + ending;
        // Distinct is needed because "" + "ina" equals "in" + "a". That leaves 5334 names, of
        // which 4944 are taken before sorting; Last makes 4945 and sorts after them all.
        return [.. Whole.Concat(composed).Distinct().Take(Count - 1).Order(StringComparer.Ordinal).Select(name => name + " "), Last];
    }
}
