/*
 * Checks how popups open, stack and close. Place builds a popup of a given type on a shared canvas
 * and hands back its frame, through which a test sees the panel, parts and background. The tests
 * then step time past the animations and read the node together with Config, whose flags IsPopup
 * and NoAction hold back the board and the buttons.
 */
using Pebblix.UiKit;
using static Pebblix.Frame.GamePopup;

namespace Pebblix.Tests.Frame;

public sealed class PopupTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly Node _canvas = Scenes.Add(Canvas.Create("Popups", Layers.Popups));

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// An animated open reports once for each part, so with no parts it does not report at all; an
    /// open without animation reports once, however many parts there are.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 3)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 3, 1)]
    public void An_open_is_done_once_for_each_part_that_settles_and_a_second_open_adds_nothing(bool animated, int parts, int done)
    {
        var popup = Place(frame => new CountingPopup(frame), out var frame, parts);

        popup.Open(animated);
        _stage.Run(0.55f);
        Assert.Equal(animated ? 0 : done, popup.Done);
        // The first open is nearly over. If this one restarted the animation, the reports would
        // not all arrive in the next 0.1 seconds, or would arrive twice.
        popup.Open(animated);
        _stage.Run(0.1f);

        Assert.Equal((done, true), (popup.Done, Config.IsPopup));
        Assert.All([frame.Panel!, .. frame.Parts], node => Assert.Equal(Vector2.One, node.Scale));
    }

    [Fact]
    public void A_popup_opened_over_another_lies_on_top_and_leaves_the_dimming_to_the_first()
    {
        // The second popup is placed first and so lies below the other; opening it has to move it
        // to the end of the canvas's children.
        var second = Place(frame => new GamePopup(frame), out var secondFrame);
        var first = Place(frame => new GamePopup(frame), out var firstFrame);
        PopupController.instance.Register(PopupController.PopupName.Lives, second);

        first.Open();
        PopupController.instance.LoadPopup(PopupController.PopupName.Lives, TypePopup.Override);

        Assert.Equal((0.98f, 0f), (firstFrame.Background!.Alpha, secondFrame.Background!.Alpha));
        Assert.Same(second.Node, _canvas.Children[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_frees_the_board_at_once_and_the_buttons_when_the_popup_is_gone(bool custom)
    {
        var popup = Place(frame => custom ? new GamePopupCustom(frame) : new GamePopup(frame), out _);
        popup.SetCallBackAfterClose(() => Assert.Fail("Only the popup's own way out calls back."));
        popup.Open();
        // Stands for buttons locked while the popup is up, so that the test can see when the close
        // releases them.
        Config.NoAction = true;

        popup.Close();
        // The board is free at once for both kinds. The plain popup keeps the buttons locked and
        // its node active while it fades; the custom one is gone immediately.
        Assert.Equal((false, !custom, !custom), (Config.IsPopup, Config.NoAction, popup.Node.ActiveSelf));

        _stage.Run(0.25f);
        Assert.Equal((false, false), (Config.NoAction, popup.Node.ActiveSelf));
    }

    [Fact]
    public void A_notice_closes_itself_two_seconds_after_it_was_last_opened()
    {
        var notice = _canvas.With(NoticePopupLayout.Build()).Children[0].Require<NoticePopup>();
        notice.Open();
        _stage.Run(1.5f);

        // Reopening puts the plate back to its start and restarts the two seconds: 1.9 seconds
        // later it is still up, although 3.4 have passed since the first open.
        notice.Open();
        var plate = notice.Node.Children[0].Require<CanvasGroup>();
        Assert.Equal((0f, 1f, false), (plate.Node.AnchoredPosition.Y, plate.Alpha, Config.IsPopup));
        _stage.Run(1.9f);
        Assert.True(notice.Node.ActiveSelf);

        _stage.Run(0.15f);
        Assert.False(notice.Node.ActiveSelf);
    }

    private T Place<T>(Func<PopupFrame, T> make, out PopupFrame frame, int parts = 0)
        where T : GamePopup
    {
        Node[] listed = [.. Enumerable.Range(0, parts).Select(_ => new Node())];
        var node = Popups.Frameless(out var plain, listed);
        // The frame is assigned inside the argument, so the caller's out variable and the popup
        // share the same frame.
        var popup = make(frame = plain with { Parts = listed });
        _canvas.With(node.Add(popup));
        return popup;
    }

    private sealed class CountingPopup(PopupFrame frame) : GamePopup(frame)
    {
        public int Done { get; private set; }

        public override void OpenDone() => Done++;
    }
}
