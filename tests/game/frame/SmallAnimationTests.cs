/*
 * Runs small screen animations on a simulated stage and checks positions, scales, texts and
 * colours at chosen moments. A test adds the animated component to the stage, moves time on with
 * Run (seconds) or Step (frames), and then reads the node it animates. The stage and the icon
 * belong to one test only, because the test framework builds a new instance of the class for each
 * case.
 */
using Pebblix.Frame;

namespace Pebblix.Tests.Frame;

public sealed class SmallAnimationTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly Node _icon = new Node().At(0, 40);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_gift_hops_in_one_loop_however_often_it_is_started()
    {
        var gift = _stage.Add(new JumpingGiftAnim(_icon));
        gift.DoDynamicAnim();
        gift.DoDynamicAnim();
        _stage.Run(1.5f);
        // Stopping and starting again must neither leave an old loop behind nor take the raised
        // icon as the new resting place. Half a second later the icon is at 55, 15 above its rest
        // at 40, and a second after that it is back at 40.
        gift.StopDynamicAnim();
        gift.DoDynamicAnim();
        _stage.Run(0.5f);
        Assert.Equal(55, _icon.AnchoredPosition.Y, 0.01f);
        _stage.Run(1);
        Assert.Equal((40, Vector2.One), (_icon.AnchoredPosition.Y, _icon.Scale));
        _stage.Run(1.4f);
        // The range shows that the icon is in the air, so the immediate stop below really has a
        // height and a tween to undo.
        Assert.InRange(_icon.AnchoredPosition.Y, 45, 55);
        gift.StopAnimImdly();
        Assert.Equal((40, Vector2.One), (_icon.AnchoredPosition.Y, _icon.Scale));
        Assert.Empty(Tween.Of(gift));
    }

    [Fact]
    public void An_icon_hidden_in_mid_leap_lands_where_it_began()
    {
        var leaper = _stage.Add(new DynamicAnimIcon(_icon));
        _stage.Run(1);
        leaper.Node.SetActive(false);
        _stage.Run(1);
        // The icon is still 100 above its start after a second in which its component was hidden,
        // and it comes down only once the component is shown again.
        Assert.Equal(140, _icon.AnchoredPosition.Y, 0.01f);
        leaper.Node.SetActive(true);
        _stage.Run(2);
        Assert.Equal(40, _icon.AnchoredPosition.Y);
    }

    [Fact]
    public void A_count_shows_a_higher_whole_number_in_every_frame_and_ends_on_its_target()
    {
        var label = _stage.Add(new Label("0"));
        _stage.Add(new IncreasingTextAnim(label)).Play(0, 100, 1);
        _stage.Step(8);
        var shown = new List<int>();
        for (var i = 0; i < 60; i++)
        {
            _stage.Step();
            shown.Add(int.Parse(label.Text));
        }

        // A list equals its own distinct, sorted copy only if it rises at each step: 3, 3, 4 would
        // be compared with 3, 4 and fail.
        Assert.Equal(shown.Distinct().Order(), shown);
        _stage.Run(0.3f);
        Assert.Equal(("100", Vector2.One), (label.Text, label.Node.Scale));
    }

    [Fact]
    public void A_tooltip_closes_by_itself_counting_from_its_last_opening()
    {
        var group = new CanvasGroup { Alpha = 0 };
        var tooltip = _stage.Add(new ToolTipUI(group, new Label()));
        tooltip.OnToggle();
        _stage.Run(2);
        tooltip.OpenTooltip();
        // By now 5.4 seconds have passed since the toggle but only 3.4 since the second opening,
        // so a countdown that was not restarted would show here.
        _stage.Run(3.4f);
        Assert.Equal(1, group.Alpha);
        _stage.Run(0.6f);
        Assert.Equal((0, false), (group.Alpha, tooltip.toolTipOpen));
    }

    [Fact]
    public void Bars_drop_in_to_the_places_that_were_saved_first()
    {
        var (top, bottom) = (new Node().At(0, 5), new Node().At(0, -5));
        var bars = _stage.Add(new AnimationUIController([top], [bottom]));
        Assert.Equal(5, top.Position.Y);
        bars.saveVector();
        bars.action();
        Assert.Equal((7, -7), (top.Position.Y, bottom.Position.Y));
        // This second save happens while the bars are displaced to 7 and -7. It must not replace
        // the saved 5 and -5, or the bars would come to rest outside their places.
        bars.saveVector();
        _stage.Run(0.5f);
        // On its way from -7 to -5 the bar swings 0.1 past its place before it settles.
        Assert.Equal(-4.9f, bottom.Position.Y, 0.001f);
        _stage.Run(0.25f);
        Assert.Equal((5, -5), (top.Position.Y, bottom.Position.Y));
    }

    [Fact]
    public void List_items_arrive_in_turn_at_their_places_even_when_replayed_on_the_way()
    {
        var items = Enumerable.Range(0, 5).Select(_ => new Node().At(30, 0)).ToArray();
        var list = _stage.Add(new AnimationUIListView());
        list.AddToListItemAndPlay(items);
        _stage.Run(0.2f);
        // The replay begins while items are still moving, so their places must come from the first
        // call and not from where they are now. After 0.8 seconds the last item alone is still 10
        // short, which shows the stagger.
        list.Play();
        _stage.Run(0.8f);
        Assert.Equal([30, 30, 30, 30, 20], items.Select(item => MathF.Round(item.AnchoredPosition.X)));
        _stage.Run(0.1f);
        Assert.Equal(30, items[^1].AnchoredPosition.X);
    }

    /// <summary>
    /// The pairs 50 and 49, and 36 and 35, pin both borders: each upper value still belongs to the
    /// better colour.
    /// </summary>
    [Theory]
    [InlineData(60, 0x39FF70)]
    [InlineData(50, 0x39FF70)]
    [InlineData(49, 0xFDFF6B)]
    [InlineData(36, 0xFDFF6B)]
    [InlineData(35, 0xFD6868)]
    [InlineData(30, 0xFD6868)]
    public void The_frame_rate_shows_green_when_smooth_and_red_when_slow(float fps, uint color) =>
        Assert.Equal(Color.Hex(color), OrvaneLibs.FPSDisplay.GetFPSColor(fps));
}
