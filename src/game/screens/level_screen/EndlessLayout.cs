using Pebblix.UiKit;

namespace Pebblix.Screens;

/// <summary>The tile beside the home screen's play button that starts the endless board.</summary>
internal static class EndlessLayout
{
    public static Node Build(Node home, Node level)
    {
        var tile = Buttons.Feature(Art.DotAny, out var button, out _, out var caption).Named("EndlessButton")
            .Add(new EndlessView(home, level), out var endless);
        caption.Text = "Endless";
        button.Clicked += endless.OnPlayButtonClicked;
        return tile.At(Anchor.BottomLeft, HomeLayout.ColumnSide + tile.Width / 2, 126);
    }
}
