/*
 * Checks that ThemedCopy builds a theme's node ahead of time through Ready, inactive under its
 * parent, and that Of then activates that same node instead of building another.
 */
using ORVGameEvent.WeeklyChallenge;

namespace Pebblix.Weekly.Tests;

public sealed class ThemedCopyTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_copy_readied_for_a_theme_waits_hidden_where_it_shows_and_is_the_one_shown_and_none_is_readied_for_the_one_shown()
    {
        var (winter, summer) = (Theme("Winter"), Theme("Summer"));
        // The parent is inactive, so the checks read ActiveSelf, each node's own switch.
        var screen = Scenes.Add(new Node()).Inactive();
        var icon = new ThemedCopy<Marker>();

        var ready = icon.Ready(winter, screen);
        Assert.Equal((screen, false), (ready?.Parent, ready?.ActiveSelf));
        Assert.Same(ready, icon.Of(winter, screen).Node);
        Assert.True(ready?.ActiveSelf);
        Assert.Null(icon.Ready(winter, screen));

        // A new theme's copy is readied beside the shown one, which stays until the new one is shown.
        var next = icon.Ready(summer, screen);
        Assert.Equal((false, 2), (next?.ActiveSelf, screen.Children.Count));
        Assert.Same(next, icon.Of(summer, screen).Node);
        // Only the new copy may be active; the check holds whether the old one was removed or just
        // switched off.
        Assert.Equal([next], screen.Children.Where(child => child.ActiveSelf));
    }

    private static Template Theme(string name) => new(name, () => new Node().Add(new Marker()));

    private sealed class Marker : Component;
}
