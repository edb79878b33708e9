/*
 * Presses a real button through simulated pointer input and compares the order of its events with
 * an expected line of words. The constructor places a button of 200 by 200 in the middle of the
 * screen and lets its events write to one log, so each test reads presses, clicks and refusals in
 * the order they were raised.
 */
namespace Pebblix.Engine.Tests;

/// <summary>When a button counts as pressed and as clicked.</summary>
public sealed class ButtonTests : UiTest
{
    private readonly Button _button = new();
    private readonly List<string> _log = [];

    public ButtonTests()
    {
        Screen.With(new Node("Button").Sized(200, 200).Add(_button));
        _button.PressedChanged += pressed => _log.Add(pressed ? "down" : "up");
        _button.Clicked += () => _log.Add("click");
        _button.Refused += () => _log.Add("refused");
    }

    [Theory]
    [InlineData(0, "down up down up click")]
    [InlineData(400, "down up")]
    public void It_rises_when_the_pointer_leaves_and_clicks_only_if_it_comes_back(float releaseX, string expected)
    {
        Press(0, 0);
        // X 300 is beyond the button's edge at 100, so it rises there. Back at 0 it goes down
        // again and the release clicks; at 400 it stays up and the release does nothing.
        Move(300, 0);
        Move(releaseX, 0);
        Release();

        Assert.Equal(expected, string.Join(' ', _log));
    }

    [Theory]
    [InlineData("shrinks", "down up click")]
    [InlineData("locked", "down up")]
    [InlineData("hidden", "down up")]
    [InlineData("destroyed", "down up")]
    [InlineData("covered", "down up")]
    [InlineData("window lost", "down up")]
    public void What_happens_during_a_press_decides_the_click(string happening, string expected)
    {
        Action happen = happening switch
        {
            "shrinks" => () => _button.Node.SetScale(0.9f),
            "locked" => () => _button.Interactable = false,
            "hidden" => () => _button.Node.SetActive(false),
            "destroyed" => _button.Node.Destroy,
            "covered" => () => Screen.With(Plate("Shield", 900, 900)),
            _ => Input.QueueCancel,
        };

        Press(98, 0);
        happen();
        Release();

        Assert.Equal(expected, string.Join(' ', _log));
    }

    [Fact]
    public void A_locked_button_refuses_and_keeps_the_click_from_the_button_around_it()
    {
        Screen.Add(new Button(), out var around);
        around.Clicked += () => _log.Add("around");
        // The group sits on the button's own node and locks it from there, without touching the
        // button's Interactable.
        _button.Node.Add(new CanvasGroup { Interactable = false });

        Tap(0, 0);

        Assert.Equal(["refused"], _log);
    }

    [Fact]
    public void A_listener_that_throws_stops_neither_the_next_listener_nor_the_next_click()
    {
        // Drops the click listener of the constructor but not the one for PressedChanged, which is
        // why "down up" is still logged and "click" is not.
        _button.ClearListeners();
        _button.Clicked += () => throw new InvalidOperationException();
        _button.Clicked += () => _log.Add("second");

        Tap(0, 0);
        Tap(0, 0);

        Assert.Equal("down up second down up second", string.Join(' ', _log));
        Assert.Equal(2, Faults.Take().Count);
    }
}
