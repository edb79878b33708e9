/*
 * Plays a fake event's rewards on the claim panel and the floating panel, and compares the labels
 * and places shown with what the fake host is asked to grant. The constructor puts both panels on
 * one canvas before it makes the host and joins the event. The tests then alternate calls on the
 * event with Game.Run, because flights and delayed grants only move on as the stage's time runs.
 */
using ORVGameEvent;
using ORVGameEvent.DynamicReward;
using Pebblix.UiKit;

namespace Pebblix.GameEvents.Tests;

/// <summary>The claim panel and the floating rewards of the live events, and what they pay.</summary>
public sealed class RewardTests : LiveEventTests
{
    private readonly FakeHost _host;
    private readonly GameEventClaimAllReward _panel = EventRewardsLayout.ClaimPanel(new CustomRewardItemList());
    private readonly Node _floating = EventRewardsLayout.FloatingPanel();
    private readonly FakeEvent _event;

    public RewardTests()
    {
        Scenes.Add(Canvas.Create("Events", Layers.EventPopups).With(_panel.Node, _floating));
        _host = new FakeHost();
        _event = Join(new FakeEvent());
    }

    private List<CustomRewardItem> Items => _panel.Node.GetAllInChildren<CustomRewardItem>();

    [Fact]
    public void A_claim_shows_one_item_a_name_and_pays_it_once()
    {
        var completions = 0;
        // The two C amounts merge into 350, F with nothing to give is dropped, and ETime is
        // neither shown nor granted. LTime counts minutes: 1501 = 1440 + 60 + 1, hence 1d1h1m. The
        // order shown is not the order given.
        _event.ShowClaimAllReward(
            [new("LTime", 1501), new("H", 2), new("C", 100), new("ETime", 15), new("OTime", 90, true), new("C", 250), new("F", 0)],
            () => completions++);
        Game.Run(2);
        Assert.Equal(["+1h30m", "350", "+2", "1d1h1m"], Items.Select(item => item.Node.GetInChildren<Label>()?.Text));

        _panel.OnClick();
        // The second click must change nothing, so the completion count stays at 1. Half a second
        // on, the callback has run but the host has not been asked; the grant follows within the
        // next three seconds.
        _panel.OnClick();
        Game.Run(0.5f);
        Assert.Equal(1, completions);
        Assert.Empty(_host.Asked);
        Game.Run(3);

        Assert.Equal(["grant OTime90 C350 H2 LTime1501"], _host.Asked);
        Assert.Equal(["OTime 90"], _event.Heard);
        Assert.Empty(_floating.GetAllInChildren<Graphic>());
    }

    [Fact]
    public void Items_that_were_claimed_in_mid_flight_take_their_places_in_the_next_showing()
    {
        _event.ShowClaimAllReward([new("C", 1), new("H", 1), new("B", 1)]);
        Game.Run(0.4f);
        _panel.OnClick();
        Game.Run(0.25f);

        // The second showing starts 0.25 seconds after the claim. Its two items must stand 280
        // apart around the centre, at -140 and 140, wherever the first three had got to.
        _event.ShowClaimAllReward([new("C", 1), new("H", 1)]);
        Game.Run(5);

        var places = Items.ConvertAll(item => item.Node.LocalPosition);
        Assert.Equal([-140, 140], places.Select(place => MathF.Round(place.X)));
        Assert.All(places, place => Assert.InRange(place.Y, -16, 16));
    }

    [Fact]
    public void An_empty_batch_completes_at_once_and_leaves_nothing_over_the_screen()
    {
        // The host is still asked, with no rewards after the word. As an overlay was requested,
        // one left behind would be found among the graphics.
        _event.PlayAnimationClaim([], Vector2.Zero, hasOverlay: true);

        Assert.Equal(["grant "], _host.Asked);
        Assert.Empty(_floating.GetAllInChildren<Graphic>());
    }

    [Fact]
    public void Floating_rewards_stand_on_a_circle_and_a_later_batch_outlasts_an_earlier_one()
    {
        _event.PlayAnimationClaim([new("C", 1), new("H", 1)], Camera.ViewToWorld(new Vector2(300, 0)));
        Game.Run(0.4f);
        var places = _floating.GetAllInChildren<GameEventFloatingRewardItem>().Select(item => Vector2.Round(item.Node.ViewPosition));
        // The pair is centred on the given x of 300, with 108 to either side: 192 and 408.
        Assert.Equal([new Vector2(192, 100), new Vector2(408, 100)], places);

        Game.Run(1);
        // The bonus multiplies the amount, 5 * 3 = 15, and the grant is asked for in the call
        // itself, before time runs. At the next check the first batch is 2.6 seconds old and gone,
        // while this one is 1.2 seconds old and still up.
        _event.PlayAnimationClaim([new("C", 5)], Vector2.Zero, bonus: 3);
        Assert.Equal(["grant C1 H1", "grant C15"], _host.Asked);
        Game.Run(1.2f);
        Assert.Equal("+15", Assert.Single(_floating.GetAllInChildren<Label>()).Text);
        Game.Run(2);
        Assert.Empty(_floating.GetAllInChildren<Graphic>());
    }

    [Fact]
    public void An_event_item_keeps_its_icon_until_its_event_clears_it()
    {
        var first = GameEventExtensions.GetInternalItemSprite("OTime");
        _event.ItemIcon = Art.Star;
        // The sprite found by the first lookup is kept, so a new ItemIcon has no effect until the
        // cache is cleared.
        Assert.Same(first, GameEventExtensions.GetInternalItemSprite("OTime"));

        _event.ClearInternalItemCache();
        Assert.Same(Art.Star, GameEventExtensions.GetInternalItemSprite("OTime"));
    }
}
