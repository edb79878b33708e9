/*
 * Puts the longest texts into labels that are filled at run time, and checks that none is cut off
 * or drawn smaller than TextStyles.SmallestSize. Both tests place a real layout on a canvas, set
 * the text and step the stage, since the fitted size is known only after that step. SizeOnScreen
 * then adds the effect of the scaled nodes around the label.
 */
using Pebblix.Screens;
using Pebblix.SocialScreens;
using Pebblix.UiKit;

namespace Pebblix.Tests.Screens;

/// <summary>The lines filled in as the game runs, at their longest, set no smaller than the rest of the game's words.</summary>
public sealed class SmallWordsTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_countdowns_of_both_request_buttons_are_shown_whole_and_no_smaller_than_the_rest_from_their_first_second()
    {
        var view = ChatLayout.Build(null, new Node(), new Label(), out var lives, out var coins);
        Scenes.Add(Canvas.Create("Social", Layers.Screen).With(view.Node));
        view.Node.Find("ChatPage")!.SetActive(true);
        // Inactive buttons are included, as the waiting ones need not be visible before their
        // timers start.
        var buttons = view.Node.GetAllInChildren<Button>(includeInactive: true);
        var countdowns = new[] { "AskLivesWaiting", "AskCoinsWaiting" }.Select(name => buttons.Single(button => button.Node.Name == name).Look().Caption);
        (lives._timer, coins._timer) = (4, 24);
        // The timers run for 4 and 24 hours, and their first text is already one second down: 03h
        // 59m 59s, not 04h.
        lives.StartTimer();
        coins.StartTimer();
        List<(string, bool, bool)> shown = [];

        // The first round catches the text at the very start, the second two seconds later, when
        // it ends in 57.
        foreach (var seconds in (float[])[0, 2])
        {
            _stage.Run(seconds);
            _stage.Step();
            shown.AddRange(countdowns.Select(label => (label.Text, label.IsTruncated, SizeOnScreen(label) >= TextStyles.SmallestSize)));
        }

        Assert.Equal(
            [("03h 59m 59s", false, true), ("23h 59m 59s", false, true), ("03h 59m 57s", false, true), ("23h 59m 57s", false, true)],
            shown);
    }

    [Fact]
    public void The_user_id_in_the_settings_is_shown_whole_and_no_smaller_than_the_rest()
    {
        var popup = HomeSettingPopupLayout.Build();
        Scenes.Add(Canvas.Create("Popups", Layers.Screen).With(popup.Node.Stretched()));
        popup.Node.SetActive(true);
        var id = popup.Node.GetAllInChildren<Label>(includeInactive: true).Single(label => label.Node.Name == "UserId");

        // The analytics name an installation by 32 hexadecimal digits.
        id.Text = "User ID: 6506844eadece602c4ff3820d421996a";
        _stage.Step();

        Assert.Equal((false, true), (id.IsTruncated, SizeOnScreen(id) >= TextStyles.SmallestSize));
    }

    /// <summary>The size of the letters as the canvas shows them, after whatever the nodes around them squeeze.</summary>
    private static float SizeOnScreen(Label label)
    {
        var scale = 1f;
        // Climbs from the label and multiplies the vertical scales, stopping at the canvas, whose
        // own scale is left out. Letters of 40 under nodes scaled by 0.5 and 0.8 come to 16.
        for (var node = label.Node; node.Get<Canvas>() is null && node.Parent is { } parent; node = parent)
        {
            scale *= node.Scale.Y;
        }

        return label.ShownSize * scale;
    }
}
