using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Pebblix.Engine;

/// <summary>A typeface, which turns to the other shipped font and then to the system's for characters that it lacks.</summary>
public sealed class Font
{
    private const int EmojiSelector = 0xFE0F;
    private const int FirstPictograph = 0x1F000;
    private const int LastPictograph = 0x1FAFF;
    private static readonly string[] ColorTables = ["CBDT", "COLR", "sbix", "SVG "];
    private static readonly ConcurrentDictionary<string, Font> SystemFonts = new();
    private static readonly ConcurrentDictionary<(int CodePoint, bool Emoji), Font?> SystemMatches = new();

    private readonly Lazy<FontFace> _face;

    private Font(Func<SKTypeface> open) => _face = new(() => Open(open()));

    /// <summary>The font of the game's own words.</summary>
    public static Font Display { get; } = Shipped("Fredoka-SemiBold.ttf");

    /// <summary>The font of what players write.</summary>
    public static Font Reading { get; } = Shipped("Nunito-Bold.ttf");

    internal SKTypeface Typeface => _face.Value.Typeface;

    internal HarfBuzzSharp.Font Shaper => _face.Value.Shaper;

    internal int UnitsPerEm => _face.Value.UnitsPerEm;

    /// <summary>Whether its glyphs are pictures, which take neither the text's colour nor an outline.</summary>
    internal bool HasOwnColors => _face.Value.HasOwnColors;

    /// <summary>The font that shows one character, as a reader counts them: this one if it can, or if none can.</summary>
    internal Font For(ReadOnlySpan<char> character)
    {
        Rune.DecodeFromUtf16(character, out var rune, out _);
        var codePoint = rune.Value;
        if (Rune.IsControl(rune))
        {
            return this;
        }

        if (codePoint is >= FirstPictograph and <= LastPictograph || character.Contains((char)EmojiSelector))
        {
            // A keycap starts with a plain digit, so the font is chosen by the sign that encloses it.
            return FromSystem(rune.IsAscii ? character[^1] : codePoint, emoji: true) ?? this;
        }

        return Has(codePoint) ? this : Reading.Has(codePoint) ? Reading : FromSystem(codePoint, emoji: false) ?? this;
    }

    private bool Has(int codePoint) => Shaper.TryGetGlyph(codePoint, out var glyph) && glyph != 0;

    private static Font Shipped(string file) => new(() =>
    {
        var path = Content.PathOf($"third_party/fonts/{file}");
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font is missing or damaged.", path);
    });

    private static Font? FromSystem(int codePoint, bool emoji) => SystemMatches.GetOrAdd((codePoint, emoji), static wanted =>
    {
        var typeface = wanted.Emoji
            ? SKFontManager.Default.MatchCharacter("emoji", SKFontStyle.Normal, ["und-Zsye"], wanted.CodePoint)
            : SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, [], wanted.CodePoint);
        return typeface is null ? null : SystemFonts.GetOrAdd(typeface.FamilyName, _ => new Font(() => typeface));
    });

    private static FontFace Open(SKTypeface typeface)
    {
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        var shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        shaper.SetFunctionsOpenType();
        var hasOwnColors = face.Tables.Any(table => ColorTables.Contains(table.ToString()));
        return new FontFace(typeface, shaper, face.UnitsPerEm, hasOwnColors);
    }

    /// <summary>An opened font file.</summary>
    private sealed record FontFace(SKTypeface Typeface, HarfBuzzSharp.Font Shaper, int UnitsPerEm, bool HasOwnColors);
}
