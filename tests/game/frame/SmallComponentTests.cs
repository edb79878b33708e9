/*
 * Checks list order, safe-area anchors, column names, grid rotation, a limit timer and the support
 * mail link, each in a test of its own. The components run on a simulated stage, while the helpers
 * in Utilities are called directly and judged by what they return or by the link that the device
 * host records.
 */
using OrvaneLibs;
using Pebblix.Services;

namespace Pebblix.Tests.Frame;

public sealed class SmallComponentTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_list_keeps_the_screen_in_its_order_and_clears_items_that_are_gone_already()
    {
        var list = _stage.Add(new UIListView(new Template("Item", () => new Node().Add(new UIListViewItem()))));
        var (a, b, c) = (list.addItem(1), list.addItem(2), list.addItem(3));

        // Positions outside the list are pulled to its ends: a, b, c becomes b, c, a and then c,
        // b, a. Orders count from zero, so a ends at 2 and index 3 has no item.
        list.reOrder(a, 99);
        list.reOrder(c, -1);
        Assert.Equal([c.Node, b.Node, a.Node], list.Node.Children);
        Assert.Equal((2, null), (list.getOrder(a), list.getItem(3)));

        // The node is destroyed behind the list's back, so clearAll meets an item that is already
        // gone and must still empty both the list and its children.
        b.Node.Destroy();
        list.clearAll();
        Assert.Equal((0, 0), (list.Count, list.Node.Children.Count));
    }

    [Fact]
    public void A_safe_view_reaches_into_the_insets_that_a_safe_panel_keeps_clear()
    {
        SafeArea.Insets = new Insets(Left: 0, Top: 100, Right: 0, Bottom: 60);
        var (view, panel) = (_stage.Add(new SafeView()).Node, _stage.Add(new SafeAreaPanel()).Node);

        _stage.Step();

        float[] edges = [view.AnchorMin.Y, view.AnchorMax.Y, panel.AnchorMin.Y, panel.AnchorMax.Y];
        // Anchors are fractions of the height, so they are scaled back and rounded. The panel
        // keeps the full 60 and 100 clear, which makes the height 1920; the view goes 30 into the
        // bottom inset and 18 into the top one.
        Assert.Equal([30, 1838, 60, 1820], edges.Select(anchor => MathF.Round(anchor * View.Height)));
    }

    /// <summary>
    /// The letters count from one and have no zero digit: 52 is 1 * 26 + 26, hence AZ, and 703 is
    /// 26 * 26 + 26 + 1, hence AAA.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(26, "Z")]
    [InlineData(52, "AZ")]
    [InlineData(703, "AAA")]
    public void Columns_are_named_as_in_a_spreadsheet(int number, string name) => Assert.Equal(name, Utilities.IntToLetters(number));

    /// <summary>
    /// Cells are read row by row. Value 1 is the half turn and keeps two rows; 2 is a quarter turn
    /// to the left (36, 25, 14) and 3 one to the right (41, 52, 63).
    /// </summary>
    [Theory]
    [InlineData(1, 2, "654321")]
    [InlineData(2, 3, "362514")]
    [InlineData(3, 3, "415263")]
    public void A_grid_turns_by_halves_and_quarters(int rotate, int rows, string cells)
    {
        var turned = Utilities.GetRotatedMatrix(rotate, new[,] { { 1, 2, 3 }, { 4, 5, 6 } });

        Assert.Equal((rows, cells), (turned.GetLength(0), string.Concat(turned.Cast<int>())));
    }

    [Fact]
    public void A_new_limit_timer_comes_due_after_a_tenth_of_its_time()
    {
        var timer = new OrvaneLibs.Timer(10);
        // The timer is not on the stage, so it is updated by hand once for each frame. With a
        // limit of 10 it must come due between 0.9 and 1.05 seconds.
        void Run(float seconds)
        {
            for (var frame = 0; frame < MathF.Round(seconds / Time.UnscaledDelta); frame++)
            {
                timer.Update();
                _stage.Step();
            }
        }

        Run(0.9f);
        Assert.False(timer.IsReachLimitTime());
        Run(0.15f);
        Assert.True(timer.IsReachLimitTime());
        timer.Reset();
        Assert.False(timer.IsReachLimitTime());
    }

    [Fact]
    public void A_support_mail_escapes_what_would_break_its_link()
    {
        var device = new HeadlessDeviceHost();
        Device.Host = device;
        PublisherSettings.Current.SupportAddress = "help@example.org";

        Utilities.SendEmail("a b+c&cc=x", "u1", adsStatus: true);

        var link = Assert.Single(device.OpenedUrls);
        // An unescaped ampersand would end the subject and turn the rest into a separate cc field.
        Assert.Contains("?subject=a%20b%2Bc%26cc%3Dx&body=", link);
        // The flag reads the other way round in the mail: true is written as Disable.
        Assert.EndsWith("User ID: u1\nAds Status: Disable", Uri.UnescapeDataString(link));
    }
}
