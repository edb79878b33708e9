namespace Pebblix.UiKit;

/// <summary>The rounded surfaces that screens are made of.</summary>
public static class Surfaces
{
    /// <summary>A radius that makes a pill or a circle of any box.</summary>
    public const float Round = 1000;

    /// <summary>A raised cream card.</summary>
    public static readonly BoxStyle Card = Raised(Tone.Cream, radius: 52, lip: 12) with { Top = null };

    /// <summary>A sandy hollow in a card.</summary>
    public static readonly BoxStyle Well = new(Palette.Sand, 44);

    /// <summary>One entry of a list.</summary>
    public static readonly BoxStyle Row = new(Palette.Cream, 36) { Lip = 8, LipColor = Palette.SandShade };

    /// <summary>An entry of a list that stands on cream.</summary>
    public static readonly BoxStyle SandRow = new(Palette.Sand, 36) { Lip = 8, LipColor = Palette.SandShade };

    /// <summary>The entry of a list that is the player's own.</summary>
    public static readonly BoxStyle OwnRow = new(Tone.Green.Light, 36) { Lip = 8, LipColor = Tone.Green.Body };

    public static readonly BoxStyle Pill = new(Palette.Cream, Round);
    public static readonly BoxStyle DarkPill = new(Palette.Ink, Round);

    /// <summary>A see-through dark panel that keeps things readable on a backdrop.</summary>
    public static readonly BoxStyle Smoke = new(Palette.Night.WithAlpha(0.4f), 44);

    /// <summary>A deep dark plate under something that plays over a busy screen, which hides what lies beneath its words.</summary>
    public static readonly BoxStyle Backing = new(Palette.Night, 64) { BorderWidth = 6, BorderColor = Palette.Ink };

    /// <summary>A rimmed dark plate that stands out on any screen.</summary>
    public static readonly BoxStyle Notice = new(Palette.Ink, 52) { BorderWidth = 6, BorderColor = Palette.Cream };

    public static readonly BoxStyle Field = new(Color.White, 32) { BorderWidth = 5, BorderColor = Palette.SandShade };

    /// <summary>A pale patch of colour behind a picture.</summary>
    public static BoxStyle Patch(Tone tone) => new(tone.Light, 42);

    /// <summary>A small disc or pill with a white rim.</summary>
    public static BoxStyle Badge(Tone tone) => new(tone.Body, Round) { BorderWidth = 5, BorderColor = Color.White };

    /// <summary>A surface with a lighter top, a darker lip and a soft shadow.</summary>
    public static BoxStyle Raised(Tone tone, float radius, float lip) => new(tone.Body, radius)
    {
        Top = tone.Light,
        GradientEnd = 0.5f,
        Lip = lip,
        LipColor = tone.Shade,
        ShadowColor = Palette.Shadow,
        ShadowDrop = 9,
        ShadowBlur = 3,
    };

    /// <summary>The glossy face of a button or a ribbon of that height.</summary>
    public static BoxStyle Face(Tone tone, float height) =>
        Raised(tone, Math.Min(height * 0.38f, 64), LipOf(height)) with { Gloss = tone == Tone.Cream ? 0 : 0.35f };

    public static float LipOf(float height) => Math.Clamp(height * 0.1f, 7, 13);
}
