/*
 * Holds the neutral colours shared by the surfaces, text styles and curtain.
 */
namespace Pebblix.UiKit;

/// <summary>The neutral colours. The bright ones are each a <see cref="Tone"/>.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x27305e);
    public static readonly Color FadedInk = Color.Hex(0x6d7399);
    public static readonly Color Cream = Color.Hex(0xfff8ea);
    public static readonly Color Sand = Color.Hex(0xf3dfb8);
    public static readonly Color SandShade = Color.Hex(0xdcbf8c);
    public static readonly Color Navy = Color.Hex(0x2b4cad);
    public static readonly Color Night = Color.Hex(0x141a3c);
    /// <summary>
    /// Stays below Ink because static fields initialise in textual order; above it, this would
    /// derive from an unset colour.
    /// </summary>
    public static readonly Color Shadow = Ink.WithAlpha(0.22f);
}
