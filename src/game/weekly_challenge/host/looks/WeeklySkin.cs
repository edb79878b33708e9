/*
 * Holds what sets one theme apart, with its pictures looked up by Index. WeeklyChallengeHelper
 * finds a skin by its place in All, so each Index must equal its position there: a new theme goes
 * at the end, as number 4.
 */
using Pebblix.UiKit;

namespace Pebblix.Weekly;

/// <summary>All that the four themes differ in.</summary>
internal sealed record WeeklySkin(int Index, string Title, string PluralTitle, Tone Tone, Tone Ribbon)
{
    public static readonly IReadOnlyList<WeeklySkin> All =
    [
        new(0, "Ladybug", "Ladybugs", Tone.Green, Tone.Red),
        new(1, "Flower", "Flowers", new Tone(Color.Hex(0xffd1e3), Color.Hex(0xff7fb0), Color.Hex(0xcf4a84)), Tone.Green),
        new(2, "Butterfly", "Butterflies", new Tone(Color.Hex(0xb0f2ea), Color.Hex(0x2fc2c9), Color.Hex(0x178393)), Tone.Purple),
        new(3, "Hat", "Hats", Tone.Purple, Tone.Orange),
    ];

    public Sprite Object => Art.WeeklyObject(Index);

    public Sprite Banner => Art.WeeklyBanner(Index);
}
