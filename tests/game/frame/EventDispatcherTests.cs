/*
 * Checks how the event bus delivers posts and drops events that have run out of listeners.
 * Listeners are registered on the shared instance, posts follow, and a list of strings or captured
 * log lines shows what came through and in which order.
 */
using static Pebblix.Frame.EventDispatcher;

namespace Pebblix.Tests.Frame;

public sealed class EventDispatcherTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Listeners_hear_their_own_event_in_order_even_after_a_second_bus_turned_up()
    {
        var heard = new List<string>();
        Instance.RegisterListener(EventID.UsingCoin, payload => heard.Add($"a{payload}"));
        Instance.RegisterListener(EventID.UsingHeart, _ => heard.Add("other"));
        Instance.RegisterListener(EventID.UsingCoin, payload => heard.Add($"b{payload}"));
        var second = _stage.Add(new EventDispatcher());

        // Had the duplicate shared the listeners, this post would have put a0 and b0 into the list
        // before a7 and b7.
        second.PostEvent(EventID.UsingCoin, 0);
        Instance.PostEvent(EventID.UsingCoin, 7);

        Assert.True(second.Node.IsDestroyed);
        Assert.Equal(["a7", "b7"], heard);
    }

    [Fact]
    public void An_event_whose_last_listener_left_is_forgotten_at_its_next_post()
    {
        Action<object?> listener = _ => Assert.Fail("The listener was removed.");
        Instance.RegisterListener(EventID.OpenHomeUI, listener);
        Instance.RemoveListener(EventID.OpenHomeUI, listener);
        using var log = new LogCapture();

        // The first post finds the emptied entry and removes it; the second finds no entry, hence
        // the two different log lines.
        Instance.PostEvent(EventID.OpenHomeUI);
        Instance.PostEvent(EventID.OpenHomeUI);

        Assert.Equal(
            ["PostEvent OpenHomeUI, but no listener remain, Remove this key", "No listeners for this event : OpenHomeUI"],
            log.Lines);
    }
}
