/*
 * Builds the level list's node tree: a scrolling list under a title, whose rows come from the
 * LevelRow template. HomeManager is given the finished UIListView and adds the rows' data when it
 * is enabled, so the tree itself starts without any.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The level list on a canvas of its own.</summary>
internal static class LevelListLayout
{
    public static Node Build() =>
        Canvas.Create("LevelList", Layers.Screen)
            .With(
                Backdrop(Art.BackgroundLevelNormal),
                Text("Levels", TextStyles.Title).At(Anchor.Top, 0, -140),
                ScrollList(24, out var rows, out _).Stretched(new Insets(0, 240, 0, 0)))
            .Add(new UIListView(new Template("ItemLevel", LevelRow), rows), out var list)
            .Add(new HomeManager(list));

    private static Node LevelRow()
    {
        // The number's label starts empty, because ItemLevel.updateUI writes it from the row's
        // data.
        var face = Panel(Surfaces.Card, 760, 180).With(
            Icon(Art.NodeBlue, 150).At(Anchor.Left, 110, 4).With(Text("", TextStyles.On(Tone.Blue, 60), out var level, 100).At(0, 6)),
            Text("Level", TextStyles.Big).At(0, 6),
            Icon(Art.GlyphArrowRight, 72).Tinted(Palette.FadedInk).At(Anchor.Right, -80, 6));
        var row = Buttons.Bare(face, out var button).Add(new ItemLevel(level), out var item);
        // The tap goes through the item, which passes itself to the OnClick action held in its
        // data.
        button.Clicked += item.onClick;
        return row;
    }
}
