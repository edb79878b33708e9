/*
 * Checks how UIDeviceController lifts the lower edge of the nodes that follow it when a banner is
 * ready, and that it does not keep destroyed ones alive. Changes are read only after stage.Step,
 * because the controller acts as the stage steps.
 */
using System.Runtime.CompilerServices;
using Molvar.Ads;

namespace Pebblix.Screens.Tests;

/// <summary>The room that the screens leave for the banner.</summary>
public sealed class BannerRoomTests
{
    [Fact]
    public void A_banner_that_loads_while_a_press_is_held_gets_its_room_once_the_press_is_let_go()
    {
        using var stage = new TestStage();
        AdsManager.IsBannerReady = false;
        var bar = new Node("Bar") { Size = new Vector2(1080, 200) };
        Scenes.Add(Canvas.Create("Screen", 0).With(bar));
        var room = UIDeviceController.instance;
        room.Follow(bar);
        stage.Step();
        var closed = bar.OffsetMin.Y;

        // The press is taken in by the next step, so it is already held when the banner becomes
        // ready. The edge must not move until it is released.
        Input.QueuePress(new(540, 1800));
        stage.Step();
        AdsManager.IsBannerReady = true;
        stage.Step();
        var held = bar.OffsetMin.Y;
        Input.QueueRelease(new(540, 1800));
        stage.Step();
        stage.Step();

        Assert.Equal((closed, closed + UIDeviceController.BannerRoom), (held, bar.OffsetMin.Y));
    }

    [Fact]
    public void Followers_destroyed_with_their_screens_are_let_go_while_the_room_stays_as_it_is()
    {
        using var stage = new TestStage();
        AdsManager.IsBannerReady = true;
        var room = UIDeviceController.instance;
        // The room is open before anyone follows, so the followers come and go without a change of
        // the room to prompt a clean-up.
        stage.Step();
        // ToList makes the three screens now; the query alone would create none until it was read.
        var left = Enumerable.Range(0, 3).Select(_ => FollowAndLeave(room)).ToList();
        stage.Step();
        var next = new Node("Bar") { Size = new Vector2(1080, 200) };
        Scenes.Add(Canvas.Create("Screen", 0).With(next));
        room.Follow(next);
        stage.Step();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees what was only waiting for its finalizer.
        GC.Collect();
        Assert.All(left, screen => Assert.False(screen.IsAlive, "A screen that was left is still held."));
    }

    // Out of line, so that no local of the caller keeps the screen.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference FollowAndLeave(UIDeviceController room)
    {
        var bar = new Node("Bar") { Size = new Vector2(1080, 200) };
        var screen = Canvas.Create("Screen", 0).With(bar);
        Scenes.Add(screen);
        room.Follow(bar);
        screen.Destroy();
        return new WeakReference(screen);
    }
}
