/*
 * Lays out the four setting rows and returns their switches in one record. SettingPopup uses that
 * record to show the stored values and to store each change.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The four switches that every settings popup has. Each sits on a button's node.</summary>
public sealed record SettingSwitches(UIButtonSetting Music, UIButtonSetting Sound, UIButtonSetting Hint, UIButtonSetting Haptic)
{
    public static Node Build(out SettingSwitches switches)
    {
        var rows = Column(10,
            Line("Music", Art.GlyphMusic, out var music),
            Line("Sound", Art.GlyphSound, out var sound),
            Line("Hints", Art.GlyphHint, out var hint),
            Line("Vibration", Art.GlyphHaptic, out var haptic));
        // All four have the same type, so a swapped pair would still compile and would store one
        // setting under another.
        switches = new SettingSwitches(music, sound, hint, haptic);
        return rows.Fixed(Popups.ContentWidth).On(Surfaces.Well, new Insets(0, 22));
    }

    /// <summary>
    /// The button is discarded here because SettingPopup finds it again on the switch's own node;
    /// the UIButtonSetting must therefore stay on the button's node. The "on" picture is only a
    /// start, as the stored state is set when the popup is enabled.
    /// </summary>
    private static Node Line(string title, Sprite glyph, out UIButtonSetting setting) =>
        Group(Popups.ContentWidth - 72, 100,
            Icon(glyph, 68).Tinted(Tone.Blue.Shade).Docked(Anchor.Left),
            Text(title, TextStyles.Ink(52), 380, TextAlign.Left).Docked(Anchor.Left, 96),
            Buttons.Bare(Picture(Art.SwitchOn, 184, 100, out var image), out _).Named(title + "Switch").Docked(Anchor.Right)
                .Add(new UIButtonSetting(image, Art.SwitchOn, Art.SwitchOff), out setting));
}
