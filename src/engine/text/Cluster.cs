using System.Text;
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>One character as a reader counts them, with its glyphs. Lengths are in ems, so it serves every size.</summary>
internal sealed class Cluster(int start, int length, Rune first, Font font, SKColor? color)
{
    /// <summary>The side of an inline picture.</summary>
    public const float PictureSize = 1.3f;

    /// <summary>Its first char in the text without tags.</summary>
    public int Start => start;

    public int End => start + length;

    public Rune First => first;

    public Font Font => font;

    public SKColor? Color => color;

    public bool EndsParagraph => first.Value is '\n' or '\r' or '\u2028' or '\u2029';

    public bool IsSpace => first.Value is ' ' or '\t' or '\u200B' or '\u3000';

    /// <summary>Its depth of changes in direction: even runs left to right, odd right to left.</summary>
    public int Level { get; set; }

    public bool IsRightToLeft => Level % 2 == 1;

    public float Advance { get; set; }

    /// <summary>Drawn in place of a glyph.</summary>
    public Sprite? Picture { get; set; }

    public List<(ushort Id, Vector2 Offset)> Glyphs { get; } = new(1);
}
