namespace Pebblix.UiKit;

// The themes of the weekly challenge.
public static partial class Art
{
    private static readonly string[] WeeklyThemes = ["ladybug", "flower", "butterfly", "hat"];

    public static Sprite DoubleCollect => Get("weekly/double_collect");

    public static Sprite ClockFace => Get("weekly/clock_face");

    /// <summary>Turns about its centre, at the size and place of <see cref="ClockFace"/>.</summary>
    public static Sprite ClockHand => Get("weekly/clock_hand");

    /// <summary>What is collected in a theme: ladybug, flower, butterfly, hat.</summary>
    public static Sprite WeeklyObject(int theme) => Get("weekly/" + Cycle(WeeklyThemes, theme));

    /// <summary>The picture at the head of a theme's popups.</summary>
    public static Sprite WeeklyBanner(int theme) => Get($"weekly/{Cycle(WeeklyThemes, theme)}_banner");
}
