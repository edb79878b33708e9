using System.Text;

namespace Pebblix.Engine;

/// <summary>Divides shaped text into lines. Widths are in ems.</summary>
internal static class LineBreaker
{
    /// <summary>Absorbs rounding errors. Breaking uses only half, so that a line it accepts never counts as too long.</summary>
    public const float Tolerance = 0.002f;

    /// <summary>Breaks at line ends and, beyond the width, between words; inside a word only if it is wider than a line.</summary>
    public static List<TextLine> Break(Cluster[] clusters, float width)
    {
        var lines = new List<TextLine>();
        var start = 0;
        var lastChance = 0;
        var used = 0f;
        for (var i = 0; i < clusters.Length; i++)
        {
            var cluster = clusters[i];
            if (cluster.EndsParagraph)
            {
                lines.Add(LastLine(clusters, start, i, used - width));
                (start, used) = (i + 1, 0);
                continue;
            }

            if (i > start && MayBreakBetween(clusters[i - 1], cluster))
            {
                lastChance = i;
            }

            if (i > start && !cluster.IsSpace && used + cluster.Advance > width + Tolerance / 2)
            {
                var next = lastChance > start ? lastChance : i;
                var end = next;
                while (end > start && clusters[end - 1].IsSpace)
                {
                    end--;
                }

                lines.Add(Line(clusters, start, end, splitsWord: lastChance <= start));
                (start, used, i) = (next, 0, next - 1);
                continue;
            }

            used += cluster.Advance;
        }

        lines.Add(LastLine(clusters, start, clusters.Length, used - width));
        return lines;
    }

    // Spaces that end a paragraph stay, so that a caret moves over them, but only as far as there is room.
    private static TextLine LastLine(Cluster[] clusters, int start, int end, float excess)
    {
        while (excess > Tolerance / 2 && end > start && clusters[end - 1].IsSpace)
        {
            excess -= clusters[--end].Advance;
        }

        return Line(clusters, start, end, splitsWord: false);
    }

    private static TextLine Line(Cluster[] clusters, int start, int end, bool splitsWord) =>
        new(start < clusters.Length ? clusters[start].Start : clusters.LastOrDefault()?.End ?? 0, clusters[start..end], splitsWord);

    private static bool MayBreakBetween(Cluster before, Cluster after) =>
        !after.IsSpace && (before.IsSpace || before.First.Value == '-' || (IsWordItself(after) && Rune.IsLetter(before.First))
            || (IsWordItself(before) && !Rune.IsPunctuation(after.First)));

    // Chinese, Japanese and emoji are written without spaces.
    private static bool IsWordItself(Cluster cluster) => cluster.First.Value is (>= 0x3040 and <= 0x9FFF) or >= 0x1F000;
}
