/*
 * Checks the waiting overlay and the loading bar. The overlay tests go through ShowOverlay, which
 * stops game time, so whatever still moves there runs on real time. The bar tests add a
 * LoadingBarHandler of their own and read its fill and its label after a counted number of steps
 * or seconds.
 */
using OrvaneLibs;

namespace Pebblix.Tests.Frame;

public sealed class LoadingTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly Label _text = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_loading_overlay_that_nobody_hides_times_out_even_while_the_game_stands_still()
    {
        var overlay = ShowOverlay("LOADING");
        var status = overlay.Find("Status")!.Require<Label>();

        _stage.Step(1745);
        Assert.Equal("LOADING", status.Text);
        _stage.Run(1);
        // The message replaces the status first and the overlay stays up, so that the player can
        // read it; it closes a little later.
        Assert.Equal(("TIME OUT", true), (status.Text, overlay.ActiveSelf));

        _stage.Run(1.2f);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void An_ad_break_fills_its_bar_in_real_time_and_yields_only_to_an_instant_hide()
    {
        var overlay = ShowOverlay("AD BREAK...");
        var bar = overlay.Find("AdBreak/Bar")!.GetInChildren<Image>()!;

        _stage.Run(0.55f);
        Assert.InRange(bar.FillAmount, 0.45f, 0.55f);

        // An ordinary hide must not cut an ad break short: three seconds later the bar is full and
        // still showing.
        RestorePanel.instance.Hide("DONE");
        _stage.Run(3);
        Assert.Equal((1f, true), (bar.FillAmount, bar.Node.ActiveInTree));

        RestorePanel.instance.InstantHide();
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void A_wait_shown_while_the_last_status_is_up_is_not_dropped_by_its_hide()
    {
        var overlay = ShowOverlay("LOADING");
        RestorePanel.instance.Hide("DONE");
        _stage.Run(1);

        RestorePanel.instance.Show("LOADING...");
        // Long enough for the hide asked for above to have come due, had the new wait not
        // cancelled it.
        _stage.Run(1.5f);
        Assert.True(overlay.ActiveSelf);

        RestorePanel.instance.InstantHide();
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void Timed_additions_add_up_and_lose_no_step_to_a_hold()
    {
        var bar = _stage.Add(new LoadingBarHandler(new Image(), _text));
        bar.SetProgressPercent(0.2f, 2);
        // Both additions run side by side. After one second the first has given half of its 0.2
        // and the second all of its 0.5, which makes 60%.
        bar.SetProgressPercent(0.5f, 0.2f);
        _stage.Run(1);

        bar.WaitForUser();
        _stage.Run(5);
        Assert.Equal("60%", _text.Text);

        // The first addition still has 0.1 to give. It resumes where it was held, so the end is
        // 0.7 in spite of the five seconds between.
        bar.ContinueLoading();
        _stage.Run(1);
        Assert.Equal(0.7f, bar.FillAmount, 0.0001f);
    }

    [Fact]
    public void A_move_to_a_lower_target_starts_from_empty_and_ends_there_when_the_bar_is_hidden()
    {
        var bar = _stage.Add(new LoadingBarHandler(new Image(), _text));
        bar.SetProgressPercentBySpeed(9, 10, 0.9f, speed: 0.4f);
        // At 0.4 a step the fill would go 0.4, 0.8, 1.2; it stops at the target of 0.9.
        _stage.Step(5);
        Assert.Equal(0.9f, bar.FillAmount);

        // The target lies below the present 0.9, so the fill starts again from zero and reads 0.1
        // after two steps.
        bar.SetProgressPercentBySpeed(5, 10, 0.5f, speed: 0.1f, showLevel: true);
        _stage.Step(2);
        Assert.Equal(0.1f, bar.FillAmount, 0.0001f);

        // Hiding the bar midway completes the move at once instead of leaving it at 0.1.
        bar.Node.SetActive(false);
        Assert.Equal((0.5f, "Lvl 5/10"), (bar.FillAmount, _text.Text));
    }

    private static Node ShowOverlay(string text)
    {
        var canvas = Scenes.Add(RestorePanelLayout.Build());
        Time.Scale = 0;
        RestorePanel.instance.Show(text);
        return canvas.Children[0];
    }
}
