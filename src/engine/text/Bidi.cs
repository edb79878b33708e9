/*
 * Puts mixed text into visual order in two stages. AssignLevels classifies the clusters of a whole
 * paragraph, settles numbers and neutrals by what surrounds them, and stores a level from 0 to 2
 * in each. Reorder then reverses runs within one line by those levels, so it must come second.
 */
using System.Text;

namespace Pebblix.Engine;

/// <summary>Orders text that mixes directions: Unicode's rules for letters, numbers and neutrals, without explicit embeddings.</summary>
internal static class Bidi
{
    private enum Kind
    {
        Neutral,
        LeftToRight,
        RightToLeft,
        Number,
    }

    /// <summary>Gives each cluster of one paragraph its level. The first letter sets the paragraph's direction.</summary>
    public static void AssignLevels(ReadOnlySpan<Cluster> paragraph)
    {
        var kinds = new Kind[paragraph.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            // A single separator between digits belongs to the number, as in 3.5, but in 3..5 both
            // dots stay neutral.
            var insideNumber = i > 0 && i + 1 < kinds.Length && paragraph[i].First.Value is '.' or ',' or ':' or '/'
                && kinds[i - 1] == Kind.Number && Rune.IsDigit(paragraph[i + 1].First);
            kinds[i] = insideNumber ? Kind.Number : KindOf(paragraph[i].First);
        }

        if (!kinds.Contains(Kind.RightToLeft))
        {
            return;
        }

        var main = kinds.First(kind => kind is Kind.LeftToRight or Kind.RightToLeft);
        var lastLetter = main;
        for (var i = 0; i < kinds.Length; i++)
        {
            lastLetter = kinds[i] is Kind.LeftToRight or Kind.RightToLeft ? kinds[i] : lastLetter;
            // A number joins the left-to-right text before it; ahead of any letter, the
            // paragraph's direction decides. This pass must finish before neutrals look at what
            // follows them.
            kinds[i] = kinds[i] == Kind.Number && lastLetter == Kind.LeftToRight ? Kind.LeftToRight : kinds[i];
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.Neutral)
            {
                var rest = kinds.AsSpan(i);
                var length = Array.FindIndex(kinds, i, kind => kind != Kind.Neutral) is >= 0 and var next ? next - i : rest.Length;
                // Neutrals take the side that both neighbours share, else the paragraph's. Beyond
                // either end the paragraph's direction counts, and a remaining number counts as
                // right to left.
                rest[..length].Fill(SideAt(i - 1) == SideAt(i + length) ? SideAt(i - 1) : main);
            }

            paragraph[i].Level = kinds[i] == Kind.RightToLeft ? 1 : kinds[i] == Kind.Number || main == Kind.RightToLeft ? 2 : 0;
        }

        Kind SideAt(int index) => index < 0 || index >= kinds.Length ? main : kinds[index] == Kind.Number ? Kind.RightToLeft : kinds[index];
    }

    /// <summary>Turns one line from the order in which it is read into the order in which it is seen, left to right.</summary>
    public static void Reorder(Span<Cluster> line)
    {
        // Letters A B at level 1 and digits 1 2 at level 2 first become A B 2 1, then 1 2 B A: the
        // second reversal makes the digits read forwards again.
        for (var level = 2; level > 0; level--)
        {
            for (var start = 0; start < line.Length; start++)
            {
                var end = start;
                while (end < line.Length && line[end].Level >= level)
                {
                    end++;
                }

                line[start..end].Reverse();
                start = end;
            }
        }
    }

    /// <summary>
    /// Digits are tested first because Arabic digits lie inside the ranges taken as right to left.
    /// </summary>
    private static Kind KindOf(Rune rune) => rune.Value switch
    {
        _ when Rune.IsDigit(rune) => Kind.Number,
        (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC) => Kind.RightToLeft,
        _ => Rune.IsLetter(rune) ? Kind.LeftToRight : Kind.Neutral,
    };
}
