/*
 * Cuts the text into one cluster per text element, picks a font for each, and has HarfBuzz shape
 * every stretch that shares font and direction level. ShapeRun then hands each glyph back to the
 * cluster whose chars it came from. Advances and offsets are stored in ems, so the clusters can be
 * laid out at any size without shaping again.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Pebblix.Engine;

/// <summary>Turns a text into clusters of glyphs, in reading order, each in a font that has it.</summary>
internal static class TextShaper
{
    // Optional ligatures would leave no place for a caret between their letters.
    private static readonly Feature[] Features = [Feature.Parse("-liga")];

    public static Cluster[] Shape(string source, Font font, bool plain, Func<string, Sprite?>? sprites = null)
    {
        var pictures = new Dictionary<int, Sprite?>();
        // Parsing fills the pictures through the callback, keyed by their index in the text
        // without tags, which is also where their clusters start.
        var (text, colors) = plain ? (source, null) : Markup.Parse(source, (name, index) => pictures[index] = sprites?.Invoke(name));
        var found = new List<Cluster>(text.Length);
        for (var start = 0; start < text.Length; start = found[^1].End)
        {
            var character = text.AsSpan(start, StringInfo.GetNextTextElementLength(text, start));
            Rune.DecodeFromUtf16(character, out var first, out _);
            found.Add(new Cluster(start, character.Length, first, font.For(character), colors?[start]));
        }

        Cluster[] clusters = [.. found];
        // One char replaces one char, so the clusters' indices still hold.
        text = text.Replace('\t', ' ');
        using var buffer = new Buffer();
        for (var start = 0; start < clusters.Length; start++)
        {
            // The cluster that ends a paragraph is not shaped, and the loop's increment steps over
            // it: if cluster 2 of 5 is one, the ranges are 0..2 and 3..5.
            var end = Array.FindIndex(clusters, start, cluster => cluster.EndsParagraph) is >= 0 and var index ? index : clusters.Length;
            ShapeParagraph(text, clusters.AsSpan(start..end), buffer);
            start = end;
        }

        foreach (var cluster in clusters)
        {
            // This must follow shaping, which adds the placeholder char's own advance. A sprite
            // that was not found keeps that advance as a blank.
            cluster.Picture = pictures.GetValueOrDefault(cluster.Start);
            cluster.Advance = cluster.Picture is null ? cluster.Advance : Cluster.PictureSize;
        }

        return clusters;
    }

    private static void ShapeParagraph(string text, Span<Cluster> paragraph, Buffer buffer)
    {
        // The runs below are split by level, so levels must be set first.
        Bidi.AssignLevels(paragraph);
        while (!paragraph.IsEmpty)
        {
            var first = paragraph[0];
            var length = 1;
            while (length < paragraph.Length && paragraph[length].Font == first.Font && paragraph[length].Level == first.Level)
            {
                length++;
            }

            ShapeRun(text, paragraph[..length], buffer);
            paragraph = paragraph[length..];
        }
    }

    private static void ShapeRun(string text, Span<Cluster> run, Buffer buffer)
    {
        var font = run[0].Font;
        buffer.ClearContents();
        // HarfBuzz gets the whole text with a range, so the cluster numbers it returns are indices
        // into the text and compare directly with Start and End.
        buffer.AddUtf16(text, run[0].Start, run[^1].End - run[0].Start);
        buffer.Direction = run[0].IsRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        // Fills in only what is still unset, so the direction given above stands.
        buffer.GuessSegmentProperties();
        font.Shaper.Shape(buffer, Features);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var em = 1f / font.UnitsPerEm;
        var owner = 0;
        for (var i = 0; i < infos.Length; i++)
        {
            // Glyphs come back in visual order, so the numbers fall in a right-to-left run; the
            // owner must be able to move both ways.
            while (infos[i].Cluster >= run[owner].End)
            {
                owner++;
            }

            while (infos[i].Cluster < run[owner].Start)
            {
                owner--;
            }

            var cluster = run[owner];
            if (cluster.IsSpace || !Rune.IsControl(cluster.First))
            {
                // A further glyph in the cluster starts where the advance so far ends: after 600
                // of 1000 units, an XOffset of -50 puts it at 0.55 em. Font y points up, layout y
                // down.
                var offset = new Vector2(cluster.Advance + positions[i].XOffset * em, -positions[i].YOffset * em);
                cluster.Glyphs.Add(((ushort)infos[i].Codepoint, offset));
                cluster.Advance += positions[i].XAdvance * em;
            }
        }
    }
}
