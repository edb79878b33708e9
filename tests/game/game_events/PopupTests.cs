/*
 * Checks what players see and hear of a live event: popups that hold the game's music, named
 * sounds, and a tooltip that picks its side. The popup and sound tests install a fake host and
 * read its list of requests or sounds; the tooltip test builds the real layout and measures where
 * the text lands.
 */
using ORVGameEvent;
using ORVGameEvent.ToolTip;
using Pebblix.UiKit;

namespace Pebblix.GameEvents.Tests;

/// <summary>The live events' popups, their music and their tooltip.</summary>
public sealed class PopupTests : LiveEventTests
{
    private static readonly Template Popup = new("Popup", () => new Node().Add(new GameEventPopup()));

    [Fact]
    public void A_popup_holds_the_music_from_when_it_is_ready_until_it_is_destroyed_and_only_its_event_closes_it()
    {
        var host = new FakeHost();
        var weekly = Join(new FakeEvent { PauseGameMusicOnShow = true });
        Game.Add(new GameEventPopupManager());

        var popup = weekly.Show(Popup);
        // A popup that is not yet initialised leaves the music alone, however long it is up.
        Game.Run(1);
        Assert.Empty(host.Asked);
        popup.initialized = true;
        // This other event has no popup of its own, and its call must not close the one that is
        // showing.
        Join(new FakeEvent("other")).HidePopup();
        Game.Run(2);
        Assert.Equal(["pause music"], host.Asked);

        popup.Hide();
        // The event hears of the hiding before the popup is gone. The node goes between 0.9 and
        // 1.1 seconds, and only with it does the music resume.
        Game.Run(0.9f);
        Assert.Equal(["hide"], weekly.Heard);
        Assert.False(popup.IsDestroyed);
        Game.Run(0.2f);
        Assert.True(popup.IsDestroyed);
        Assert.Equal(["pause music", "resume music"], host.Asked);
    }

    [Fact]
    public void A_name_loops_once_and_stopping_it_ends_all_of_its_sounds()
    {
        var host = new FakeHost();
        var player = new GameEventAudioManager(new([new("tick", "Tick"), new("ding", "Ding")]));
        player.PlaySound("tick", isLoop: true);
        player.PlaySound("tick", isLoop: true);
        // Five calls start three sounds: the second loop is refused, and "Tick" is the name of a
        // clip, not one that the player knows. The order is loop, single tick, ding.
        Array.ForEach(["tick", "ding", "Tick"], name => player.PlaySound(name));
        var started = host.Sounds.ToArray();

        player.StopSound("tick");
        // Stopping must also forget that the name was looping, or this loop would be refused.
        player.PlaySound("tick", isLoop: true);

        Assert.Equal([true, true, false], started.Select(sound => sound.IsDestroyed));
        Assert.Equal(["Ding", "Tick"], host.Sounds.Select(sound => sound.Name));
    }

    /// <summary>
    /// Without a request the text goes to the side opposite to the sign of each coordinate, with
    /// zero counted as positive. Both named positions put it to the right and below, the last one
    /// against the automatic choice for that point.
    /// </summary>
    [Theory]
    [InlineData(GameEventToolTipPosition.None, 0, 0, -1, -1)]
    [InlineData(GameEventToolTipPosition.None, -2, -2, 1, 1)]
    [InlineData(GameEventToolTipPosition.None, 2, -2, -1, 1)]
    [InlineData(GameEventToolTipPosition.DownRight, -2, 2, 1, -1)]
    [InlineData(GameEventToolTipPosition.UpLeft, 2, -2, 1, -1)]
    public void The_tooltip_opens_away_from_its_quarter_reads_upright_and_goes_at_a_tap(
        GameEventToolTipPosition requested, float x, float y, int sideX, int sideY)
    {
        Scenes.Add(Canvas.Create("Events", Layers.EventPopups).With(EventToolTipLayout.Build()));

        new FakeEvent().ShowToolTip(requested, new Vector2(x, y), "Hello");
        Game.Run(0.5f);

        var text = Assert.Single(Scenes.FindAll<Label>()).Node;
        Assert.Equal((sideX, sideY), (Math.Sign(text.Position.X - x), Math.Sign(text.Position.Y - y)));
        // A positive scale in the world means that the text is not mirrored, whichever way the
        // tooltip opens.
        Assert.True(text.WorldScale is { X: > 0, Y: > 0 });
        Input.QueuePress(Vector2.Zero);
        Game.Step();
        Assert.False(text.ActiveInTree);
    }
}
