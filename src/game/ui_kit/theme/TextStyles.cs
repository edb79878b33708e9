namespace Pebblix.UiKit;

/// <summary>The game's type: ink on cream, white with an outline on colour, and a plainer face for what players write.</summary>
public static class TextStyles
{
    /// <summary>Nothing is set smaller than this.</summary>
    public const float SmallestSize = 34;

    public static readonly TextStyle Big = Ink(72);
    public static readonly TextStyle Heading = Ink(58);
    public static readonly TextStyle Body = Ink(46);
    public static readonly TextStyle Small = Ink(36);
    public static readonly TextStyle Hint = new(Font.Display, 38, Palette.FadedInk);
    public static readonly TextStyle Warning = new(Font.Display, 38, Tone.Red.Shade);

    /// <summary>The name of a page, straight on its backdrop.</summary>
    public static readonly TextStyle Title = Outlined(Palette.Ink, 96);

    /// <summary>Running text straight on a backdrop or a dimmed screen.</summary>
    public static readonly TextStyle OnBackdrop = Outlined(Palette.Ink, 50);

    /// <summary>Small white text on a dark pill.</summary>
    public static readonly TextStyle Caption = new(Font.Display, 36, Color.White);

    /// <summary>The number on a reward's picture.</summary>
    public static readonly TextStyle Amount = Outlined(Tone.Orange.Shade, 60);

    /// <summary>A word of praise, set at the size it rests at once it has popped open, so that it is painted once for it.</summary>
    public static readonly TextStyle Cheer = Outlined(Tone.Orange.Shade, 104) with { Color = Color.Hex(0xffe45e) };

    public static readonly TextStyle Player = new(Font.Reading, 42, Palette.Ink);

    public static TextStyle Ink(float size) => new(Font.Display, size, Palette.Ink);

    /// <summary>White letters for a surface of that tone.</summary>
    public static TextStyle On(Tone tone, float size) => tone == Tone.Cream ? Ink(size) : Outlined(tone.Shade, size);

    public static TextStyle Outlined(Color outline, float size) => new(Font.Display, size, Color.White)
    {
        OutlineColor = outline,
        OutlineWidth = size * 0.085f,
        ShadowColor = outline,
        ShadowOffset = new Vector2(0, -size * 0.07f),
    };
}
