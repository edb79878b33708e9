/*
 * Exercises the widgets and timers that the social screens share, each test building what it needs
 * on a fresh TestStage. Nodes are put into a scene, driven by calls or by stepping the stage, and
 * read back through their children, texts and positions. The two tests of recycled lists step the
 * stage after each scroll before they read rows, and use SizedRow to give the rows known heights.
 */
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static SocialServices.Demo.Advance.NotificationDot;

namespace Pebblix.Tests.SocialScreens;

/// <summary>The small pieces that the social screens stand on: ages, countdowns, red dots, pooled lists, questions and flags.</summary>
public sealed class SocialKitTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Seven days and three hours are still told in days, while eight days become a week and a day.
    /// Under a minute there is one unit and no "ago", and a moment two seconds ahead of the clock
    /// reads as "a few seconds ago".
    /// </summary>
    [Theory]
    [InlineData("8.05:00:00", "1w 1d ago")]
    [InlineData("7.03:00:00", "7d 3h ago")]
    [InlineData("02:10:00", "2h 10m ago")]
    [InlineData("00:01:05", "1m 5s ago")]
    [InlineData("00:00:59", "59s")]
    [InlineData("-00:00:02", "a few seconds ago")]
    public void An_age_is_told_in_its_two_largest_units(string age, string told) =>
        Assert.Equal(told, GetTimer.ConvertTimerFromNow(Clock.Now - TimeSpan.Parse(age)));

    [Fact]
    public void A_countdown_outlives_a_restart_and_an_unreadable_one_is_over()
    {
        // The duration is in hours: 0.7 seconds into four hours the text has dropped to "03h 59m",
        // and it still says so after the restart.
        DurationTimer.SetNextTimeDuration("ask", 4);
        // "soon" is no time, so the timer under this key has nothing left and counts as done.
        Prefs.SetString("broken", "soon");
        _stage.Run(0.7f);
        _stage.Restart();

        Assert.Equal(("03h 59m", false), (DurationTimer.GetDurationTimerNotSecond("ask"), DurationTimer.DoneTimer("ask")));
        Assert.Equal(("00h 00m 00s", true), (DurationTimer.GetDurationTimer("broken"), DurationTimer.DoneTimer("broken")));
    }

    [Fact]
    public void A_cleared_badge_hides_its_own_dots_and_a_condition_hides_a_dot_whatever_is_stored()
    {
        // The third dot's condition captures this variable, so a later change to it is seen when
        // that dot is next refreshed.
        var wanted = false;
        Node[] dots =
            [Create(NotificationType.SocialTeam), Create(NotificationType.SocialLeaderboard), Create(NotificationType.Nope, () => wanted)];
        Scenes.Add(Ui.Page("Dots", dots));
        bool[] Shown() => [.. dots.Select(dot => dot.Children[0].ActiveSelf)];
        Assert.Equal([true, true, false], Shown());

        wanted = true;
        // This refreshes the team's dot but not the third one, which stays hidden although its
        // condition now holds, until all dots are refreshed.
        SetNotificationStatus(NotificationType.SocialTeam, false);
        Assert.Equal([false, true, false], Shown());

        RefreshAllNotificationDots();
        Assert.Equal([false, true, true], Shown());
    }

    [Fact]
    public void A_pooled_list_reuses_its_rows_and_refuses_an_unknown_template()
    {
        var list = new UIListViewCustom(Scenes.Add(new Node()), new Template("Row", () => new Node().Add(new UIListViewItemCustom())));
        var rows = Enumerable.Range(0, 4).Select(index => Assert.IsType<UIListViewItemCustom>(list.addItem(index, 0))).ToList();

        // Rows 2 and 3 leave the list, and the next successful addItem hands out row 3 again. The
        // call with template 1 in between returns null and adds nothing, as the list has template
        // 0 alone.
        list.clearFrom(2);
        Assert.Null(list.addItem("unknown", 1));
        // A negative position means the front, so the reused row ends up before rows 0 and 1.
        list.reOrder(list.addItem("again", 0), -5);

        Assert.Equal([rows[3], rows[0], rows[1]], list.ListUIItems);
        // Comparing the container's children as well shows that they follow the new order and that
        // row 2, still unused, is not among them.
        Assert.Equal(list.ListUIItems.Select(row => row.Node), list.Container.Children);
    }

    [Fact]
    public void A_recycled_list_has_rows_only_near_the_view_each_where_the_whole_list_would_put_it()
    {
        const float Gap = 18, Padding = 20;
        Scenes.Add(Ui.Page("List", Ui.ScrollList(Gap, out var rows, out var scroll).Sized(900, 1200)));
        var list = new RecycledListView(rows, scroll, new Template("Row", () => Ui.Group(800, 0).Add(new SizedRow())));
        rows.Add(list);
        // Heights cycle through 60, 120, 180, 240 and 300, so a row's place cannot be found by
        // multiplying its index by one height.
        var entries = Enumerable.Range(0, 600).Select(i => list.Add(60 + (i % 5 * 60), 0)!).ToList();
        // One entry is hidden and its neighbour grows from 180 to 1000 after both were added,
        // which must move everything below them.
        list.SetShown(entries[301], false);
        list.Update(entries[302], 1000);
        var made = new HashSet<Node>();

        // The move from 0.5 to 0.49 shifts a list about 119,500 high by roughly 1,200, a short
        // scroll between two long jumps.
        foreach (var position in (float[])[1, 0.5f, 0.49f, 0])
        {
            scroll.NormalizedPosition = position;
            _stage.Step();
            var shown = entries.Where(entry => entry.Shown).ToList();
            // A top is the padding plus the height and gap of the shown entries before it: 20,
            // then 20 + 60 + 18 = 98, then 98 + 120 + 18 = 236.
            var tops = shown.Select((entry, i) => Padding + shown.Take(i).Sum(before => before.Height + Gap)).ToList();
            // The content keeps the height of the whole list, with padding at both ends, though
            // few rows exist at a time.
            Assert.Equal(tops[^1] + shown[^1].Height + Padding, rows.Height);
            Assert.InRange(list.Rows.Count(), 5, 40);
            Assert.Equal(entries.Select(entry => entry.Row).OfType<UIListViewItemCustom>(), list.Rows);
            foreach (var row in list.Rows)
            {
                var entry = entries.Single(entry => entry.Row == row);
                // Y grows upwards, so the upper edge is negated to give a distance downwards that
                // can be compared with the computed top.
                Assert.Equal((tops[shown.IndexOf(entry)], entry.Height), (-(row.Node.LocalPosition.Y + row.Node.Rect.Max.Y), row.Node.Height));
                made.Add(row.Node);
            }
        }

        // The four positions together use at most eighty different nodes, so rows are reused for
        // other entries instead of being made for all 600.
        Assert.InRange(made.Count, 5, 80);
        Assert.Null(list.Add("unknown", 1));
    }

    [Fact]
    public void A_reader_up_a_recycled_list_keeps_the_place_while_items_arrive_at_its_end()
    {
        Scenes.Add(Ui.Page("List", Ui.ScrollList(18, out var rows, out var scroll).Sized(900, 1200)));
        var list = new RecycledListView(rows, scroll, new Template("Row", () => Ui.Group(800, 0).Add(new SizedRow())));
        rows.Add(list);
        var entries = Enumerable.Range(0, 300).Select(i => list.Add(100 + (i % 3 * 50), 0)!).ToList();
        scroll.NormalizedPosition = 0.5f;
        _stage.Step();
        // The entry must have a row now and keep one: if its row were recycled during the
        // additions, read.Row would be null and the last comparison would fail.
        var read = entries.First(entry => entry.Row is { } row && row.Node.ViewPosition.Y < 0);
        var place = read.Row!.Node.ViewPosition;

        for (var i = 0; i < 200; i++)
        {
            // New items lengthen the list, so holding the scroll at 0.5 would slide the rows. The
            // distance already scrolled has to be kept instead.
            list.Add(120, 0);
            _stage.Step();
        }

        Assert.Equal(place, read.Row?.Node.ViewPosition);
    }

    [Fact]
    public void A_question_can_be_filled_twice_and_takes_nothing_in_a_name_for_a_placeholder()
    {
        var label = new Label("@displayName @level");
        var question = new SocialConfirmNode(new Button(), null, null) { DetailTexts = [label] };

        question.UpdateDetail(new() { ["displayName"] = "Bob", ["level"] = "x" });
        Assert.Equal("Bob @level", label.Text);
        question.UpdateDetail(new() { ["displayName"] = "@level", ["level"] = 41L });
        Assert.Equal("@level 42", label.Text);
    }

    [Fact]
    public void Every_country_has_a_flag_of_its_own_and_any_other_code_gets_the_last()
    {
        SocialTextureManager.SetSocialTextureData(SocialTextureData.Load());
        var codes = Countries.Load().Keys.ToList();

        Assert.Equal((180, "AF", "OTH"), (codes.Count, codes[0], codes[^1]));
        // Each code must give a picture of its own name, so no two share one. "OTH" is itself the
        // last of the 180 codes, and a code that spells a path to another picture gets "OTH" too.
        Assert.Equal([.. codes, "OTH"], codes.Append("../art/icons/coin").Select(code => SocialTextureManager.GetFlagSprite(code)?.Name));
    }

    /// <summary>
    /// The "Alone" note needs the sole row to be the player's own; a sole rival gets "Few". Three
    /// rows still have the picture, five have the words alone, and six or none have no note.
    /// </summary>
    [Theory]
    [InlineData("me", "Alone with its picture")]
    [InlineData("rival", "Few with its picture")]
    [InlineData("me rival rival", "Few with its picture")]
    [InlineData("rival rival rival rival rival", "Few")]
    [InlineData("me rival rival rival rival rival", "")]
    [InlineData("", "")]
    public void A_short_leaderboard_says_under_its_rows_why_it_is_short(string owners, string note)
    {
        var rows = Scenes.Add(new Node("Rows"));
        // The notes join the container ahead of any row, so Draw has to bring the chosen one
        // behind the rows it adds.
        var notes = (Alone: Note("Alone"), Few: Note("Few"));
        var loading = new LoadingLayerLeaderboard(new Node(), new Label(), new Node());
        var row = new Template("Row", () => new Node().Add(new UIListViewItemCustom()));
        var list = new RankList(new UIListViewCustom(rows, row, row), new Node(), loading, notes);
        var entries = owners.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select((owner, place) => new ItemPlayerLB.ItemPlayerLBData(new() { ["uid"] = owner }, place, owner == "me"));

        list.Draw([.. entries]);

        var shown = new[] { notes.Alone.Node, notes.Few.Node }.Where(node => node.ActiveSelf).ToList();
        // The names of all active notes are joined, so two notes showing at once would fail as
        // well.
        Assert.Equal(note, string.Concat(shown.Select(node => node.Name + (node.Children[0].ActiveSelf ? " with its picture" : ""))));
        Assert.All(shown, node => Assert.Same(rows.Children.Last(child => child.ActiveSelf), node));

        ListNote Note(string name)
        {
            var picture = new Node("Picture");
            rows.With(new Node(name).With(picture).Inactive().Add(new ListNote(picture), out var made));
            return made;
        }
    }
}

/// <summary>A row as high as the number it is given.</summary>
internal sealed class SizedRow : UIListViewItemCustom
{
    /// <summary>
    /// Data that is not an int gives a height of 0.
    /// </summary>
    public override void updateUI(object? data) => Node.Height = data is int height ? height : 0;
}
