/*
 * Assembles the booster buttons from one table, which gives each its picture, unlock level and
 * place in the row. Both builders put the bar's component on the row itself and the buttons
 * beneath it, because the bars find their buttons by searching their own children. Each button
 * shares a face from Tile with the component that drives it.
 */
using Pebblix.UiKit;
using static Pebblix.Screens.NewItemBooster;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The row of booster buttons, in the present and in the older form.</summary>
internal static class BoosterBarLayout
{
    private const float Size = 172;
    private const float Gap = 34;

    private static readonly (TypeBooster Type, Sprite Picture, int UnlockLevel)[] Boosters =
    [
        (TypeBooster.Hammer, Art.Hammer, 2),
        (TypeBooster.Broom, Art.Broom, 5),
        (TypeBooster.Shuffle, Art.Shuffle, 10),
        (TypeBooster.Fan, Art.Fan, 20),
    ];

    public static Node Build(out NewUIListBooster bar)
    {
        var row = Row(Gap).Named("BoosterBar").Add(new NewUIListBooster(), out bar);
        foreach (var (type, picture, level) in Boosters)
        {
            row.With(Tile(type, picture, $"Lv {level}", out var face).Add(new NewItemBooster(type, level, face, bar)));
        }

        return row;
    }

    public static Node BuildOlder(out BoosterPanel panel)
    {
        var row = Row(Gap).Named("BoosterPanel").Add(new BoosterPanel(), out panel);
        foreach (var (type, picture, level) in Boosters)
        {
            // The type is converted by name because the two enums number their members
            // differently: Hammer is 0 in the table's enum, and a plain cast would turn it into
            // Rocket. Shuffle gets its own class, which is used as soon as it is clicked.
            row.With(Tile(type, picture, $"Level {level}", out var face).Add(type == TypeBooster.Shuffle
                ? new BoosterShuffle(level, face, panel)
                : new GameBooster(convert(type), level, face, panel)));
        }

        return row;
    }

    private static Node Tile(TypeBooster type, Sprite picture, string unlocksAt, out BoosterFace face)
    {
        var card = Surfaces.Card with { Radius = Size * 0.26f };
        // Badge and plus sit on the same corner, so only one may show at a time; ShowPlus swaps
        // them.
        var content = Panel(card, Size, Size + 12).With(
            Page("Effect", Icon(Art.Glow, Size * 1.9f).Tinted(Tone.Gold.Body), Rays(Size * 1.8f)).At(0, 30).Inactive().Out(out var effect),
            Icon(picture, Size * 0.82f).At(0, 6).Out(out var icon),
            Badge(Tone.Red, "0", out var count, 68).At(Anchor.BottomRight, -16, 24).Out(out var badge),
            Panel(Surfaces.Badge(Tone.Green), 68, 68).Named("Plus").At(Anchor.BottomRight, -16, 24).With(Icon(Art.GlyphPlus, 40))
                .Out(out var plus));
        // Has the size of the content and covers the same place, 172 by 184; SetLocked shows one
        // of the two.
        var padlock = Panel(Surfaces.Raised(Tone.Grey, card.Radius, card.Lip), Size, Size + 12).Named("Lock").With(
            Icon(Art.GlyphLock, 84).At(0, 30),
            Text(unlocksAt, TextStyles.On(Tone.Grey, 38), Size - 16).At(0, -40));
        var tile = Buttons.Bare(Group(Size, Size + 12, content, padlock), out var button).Named($"{type}Button");
        face = new BoosterFace(button, content, padlock, icon, badge, count, plus, effect);
        return tile;
    }
}
