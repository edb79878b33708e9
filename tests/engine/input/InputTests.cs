/*
 * Feeds raw pointer and key events into the Input queue and checks what one step makes of them.
 * The first two tests read the state of Input after each step. The last listens through
 * PointerEvents on nested plates, whose handlers write to a shared log, so the order of its
 * entries is the order of delivery.
 */
namespace Pebblix.Engine.Tests;

/// <summary>What a frame reads of the pointer and the keys, and how events travel.</summary>
public sealed class InputTests : UiTest
{
    [Fact]
    public void A_whole_stroke_in_one_step_is_seen_and_the_next_stroke_waits()
    {
        Input.QueueMove(new(-400, -400));
        Input.QueuePress(new(0, 0));
        Input.QueueMove(new(150, 0));
        Input.QueueRelease(new(150, 150));
        // This second press must not merge with the stroke before it, so it stays queued until the
        // next step.
        Input.QueuePress(new(300, 300));

        Game.Step();
        Assert.Equal((true, false, true), (Input.Pressed, Input.Held, Input.Released));
        // The path starts at the press, not at the earlier move to (-400, -400). 150 view units
        // make one world unit, and the corner at (1, 0) appears once.
        Assert.Equal([new(0, 0), new(0.5f, 0), new(1, 0), new(1, 0.5f), new Vector2(1, 1)], Input.WorldPath(spacing: 0.5f));

        Game.Step();
        Assert.Equal((true, true, false), (Input.Pressed, Input.Held, Input.Released));

        Move(310, 300);
        Assert.Equal((false, true, false), (Input.Pressed, Input.Held, Input.Released));
        // The path of a held pointer begins where the last step left it, so successive paths join
        // without a gap.
        Assert.Equal([new(300, 300), new Vector2(310, 300)], Input.Path);
    }

    [Fact]
    public void A_repeating_key_is_pressed_once_and_held_until_the_window_loses_it()
    {
        Input.QueueKeyDown(Key.Escape);
        Game.Step();
        Assert.True(Input.KeyPressed(Key.Escape));

        Input.QueueKeyDown(Key.Escape);
        Game.Step();
        Assert.Equal((false, true), (Input.KeyPressed(Key.Escape), Input.KeyHeld(Key.Escape)));

        Input.QueueCancel();
        Game.Step();
        Assert.False(Input.KeyHeld(Key.Escape));
    }

    [Fact]
    public void Events_bubble_until_handled_and_a_drag_above_ends_the_press_without_a_click()
    {
        var log = new List<string>();
        Screen.With(Plate("Outer", 600, 600).Add(Logged("outer", log), out var outer)
            .With(Plate("Inner").Add(Logged("inner", log), out var inner)));
        // Logged subscribed first, so "inner click" is written before this handler stops the event
        // from reaching outer.
        inner.Clicked += pointer => pointer.Handled = true;
        outer.Dragged += pointer => log.Add($"drag {pointer.Delta.X}");
        outer.DragEnded += _ => log.Add("drop");

        Tap(0, 0);
        Assert.Equal(["inner enter", "outer enter", "inner press", "outer press", "inner release", "outer release", "inner click"], log);

        Press(0, 0);
        log.Clear();
        Move(10, 0);
        Move(50, 0);
        Move(200, 0);
        Release();
        // The move to 10 starts no drag, and the first delta is the full 50 from the press, not
        // 40. Inner is released when the drag begins, so it hears nothing at the end.
        Assert.Equal(["inner release", "drag 50", "inner leave", "drag 150", "outer release", "drop"], log);
    }

    private static PointerEvents Logged(string name, List<string> log)
    {
        var events = new PointerEvents();
        events.Entered += _ => log.Add($"{name} enter");
        events.Left += _ => log.Add($"{name} leave");
        events.Pressed += _ => log.Add($"{name} press");
        events.Released += _ => log.Add($"{name} release");
        events.Clicked += _ => log.Add($"{name} click");
        return events;
    }
}
