/*
 * Builds a blue video button with a red badge on its corner, and hands out the button together
 * with the VideoAllowanceView that switches its caption, picture and badge as views run out.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>A video button with the views that are left on its corner.</summary>
public static class VideoAllowanceLayout
{
    public static Node Button(string name, float width, out Button button, out VideoAllowanceView view)
    {
        var node = Buttons.Blue(Config.freeCoin, out button, width, 100).Named(name).WithIcon(Art.Video, out var video)
            .With(Badge(Tone.Red, "", out var count, 58).At(Anchor.TopRight, -10, -4).Out(out var badge));
        count.Node.Named("ViewsLeft");
        view = new VideoAllowanceView(button.Look().Caption, video.Node, badge, count);
        return node;
    }
}
