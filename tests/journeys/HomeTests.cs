/*
 * Puts the game at a chosen level, drives the home screen by taps, drags and direct calls, and
 * checks both what is shown and what is saved. AtHome starts the game at a level, while ComeHomeAt
 * replays an arrival on the map inside a running session. Much is read through text paths into the
 * game's objects, so a member renamed there fails here only at run time. The test class is created
 * anew for each test case, so no case sees the player of another.
 */
namespace Pebblix.Journeys;

/// <summary>The home screen: its map, its pages, the ways into a level and the settings.</summary>
public sealed class HomeTests : IDisposable
{
    private const string Store = "Pebblix.SaveGameManager.Ins";
    private const string Level = Store + "._userData.currentLevel";
    private const string Home = "HomeUIManager.I";
    private const string Navigation = Home + ".Screen.Navigation";
    private const string Publisher = "PublisherSettings.Current";
    /// <summary>
    /// The bonus node bl-1-7 stands right before this level, so a map opened here has the bonus as
    /// its current node.
    /// </summary>
    private const int FirstBonusLevel = 7;
    private const string StorePage = "https://example.org/{0}";
    private const string Goals = "Pebblix.Screens.GoalsPopup.Ins";
    /// <summary>
    /// The goals popup shows its banner at this level and not at the next one, a contrast that the
    /// tests of the popup's dressing rely on.
    /// </summary>
    private const int SuperHardLevel = 24;

    private readonly Player _player = new();

    private int Lives => _player.Ask<int>($"call {Store}.GetHeart");

    /// <summary>
    /// Read from the popup's own member and not from the screen, so it can be asked while the popup
    /// is closed.
    /// </summary>
    private bool BannerShown => _player.Get<bool>(Goals + ".<banner>P.Node.ActiveSelf");

    private string[] OpenedUrls => _player.Get<string[]>("Device.Host.OpenedUrls");

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(5, 4)]
    [InlineData(0, 0)]
    public void A_new_player_starts_in_level_1_with_or_without_a_life(int before, int after)
    {
        // The lives are set while the loading bar is up, because Start leads a new player straight
        // into level 1. Starting takes one of 5 lives, and with 0 the count must not fall below
        // zero.
        _player.Until("LoadingBar").Call(Store + ".ForceUpdateLive", before).Start().Wait(1);

        Assert.Equal("Level 1", _player.TextOf("LevelTitle"));
        Assert.False(_player.Sees("HomePlayButton"));
        Assert.Equal(after, Lives);
    }

    [Fact]
    public void A_level_started_without_its_goals_popup_is_prepared_and_costs_a_life_unless_lives_are_unlimited()
    {
        AtHome(3).Call(Home + ".playGame").Wait(2);
        Assert.Equal(("Level 3", 4), (_player.TextOf("LevelTitle"), Lives));
        // An open goal on the board shows that the level was prepared although the popup was
        // passed by.
        Assert.Contains(_player.Ask("board").GetProperty("goals").EnumerateArray(), goal => goal.GetProperty("count").GetInt32() > 0);

        _player.Dismiss().Call(Store + ".IncreaseUnlimitHeartTime", TimeSpan.FromHours(1)).Call(Home + ".OpenHomeUI").Wait(1);
        _player.Call(Home + ".playGame").Wait(1);
        // The count is still 4: leaving the first level gave nothing back, and the second start
        // took nothing during the unlimited hour.
        Assert.Equal(("Level 3", 4), (_player.TextOf("LevelTitle"), Lives));
    }

    [Fact]
    public void Coming_home_a_level_further_unlocks_the_next_node_behind_the_shield_and_centres_it()
    {
        AtHome(3);
        var place = NodeY(3);

        // At 0.6 seconds the unlocking is still under way, so the button must be there without
        // taking a press.
        ComeHomeAt(4).Wait(0.6);
        Assert.False(Item("HomePlayButton").Pressable);

        _player.Wait(3).Dismiss();
        Assert.Equal((true, "Level 4"), (Item("HomePlayButton").Pressable, Item("HomePlayButton").Text));
        // Node 4 has to end up where node 3 stood before, which means that the map moved on by one
        // node.
        Assert.Equal(place, NodeY(4), tolerance: 1);
        // Level 3 is now passed, 4 is the current one and 5 is still locked.
        Assert.Equal(["node_green", "node_blue", "node_grey"], new[] { 3, 4, 5 }.Select(DiscOf));
        Assert.False(_player.Ask<bool>($"call {Home}.animationNextLevel"));
    }

    [Fact]
    public void A_rebuild_in_the_middle_of_an_unlocking_leaves_the_screen_usable()
    {
        AtHome(3);
        ComeHomeAt(4).Wait(0.3);

        // The level jumps to 6 while the unlocking of 4 is running, and the map is rebuilt twice
        // in a row. The button must follow the saved level and not the interrupted animation.
        _player.Set(Level, 6).Call(Home + ".ForceUpdateUI").Call(Home + ".ForceUpdateUI").Wait(2).Dismiss();

        Assert.Equal((true, "Level 6"), (Item("HomePlayButton").Pressable, Item("HomePlayButton").Text));
    }

    [Fact]
    public void The_raised_tab_follows_swipes_and_taps()
    {
        AtHome(3);
        // A step begins on the page where the one before it ended. From the map, a drag of 150
        // units springs back while one of 300 turns the page. On the shop, the leftmost page, a
        // further drag to the right changes nothing.
        const int Shop = 0, Map = 1, Team = 2, Leaderboard = 3;
        (string Gesture, int Page)[] steps =
        [
            ("drag 600 900 450 900", Map),
            ("drag 400 900 700 900", Shop),
            ("drag 400 200 900 200", Shop),
            ("tap HomeTab", Map),
            ("drag 700 900 400 900", Team),
            ("tap ShopTab", Shop),
            ("tap LeaderboardTab", Leaderboard),
            ("call BottomManager.I.GoToHomeView", Map),
        ];
        foreach (var (gesture, page) in steps)
        {
            _player.Do(gesture).Wait(0.6).Dismiss();
            // The page, the raised tab and the content on show are held apart from one another, so
            // the three are checked separately.
            Assert.Equal(page, _player.Get<int>(Navigation + ".Controller.currentItem"));
            Assert.Equal(page, _player.Get<int>(Navigation + ".TabLook.Raised"));
            Assert.Equal(page == Map, _player.Sees("HomePlayButton"));
        }
    }

    [Fact]
    public void A_level_started_while_the_map_slides_away_leads_back_to_the_map()
    {
        // The point is tapped with no wait after the tab, so the press lands on the play button
        // while the map is still sliding away.
        AtHome(4).Tap("LeaderboardTab").Do("tap 400 1470").Wait(1).Tap("PlayButton").Wait(2);

        Assert.True(_player.Call(Home + ".OpenHomeUI").Wait(2).Dismiss().Sees("HomePlayButton"));
    }

    [Fact]
    public void A_game_closed_in_the_middle_of_a_level_reports_the_life_once_at_the_next_start()
    {
        // Coming back from a pause is not quitting, and a kill saves nothing, so the next start
        // must have no lost life to report.
        AtHome(3).Call(Home + ".playGame").Wait(2).Do("pause").Do("resume").Kill();
        Assert.Empty(LivesLostByQuitting());

        // Restart, unlike Kill, saves on the way out, so this time the life lost in level 3 is on
        // record.
        _player.Dismiss().Call(Home + ".playGame").Wait(2).Restart();
        Assert.Equal([3], LivesLostByQuitting());

        // The report of the previous start must have used up the record, or the same life would be
        // counted again.
        _player.Restart();
        Assert.Empty(LivesLostByQuitting());
    }

    [Fact]
    public void The_endless_board_costs_no_life_and_leaves_nothing_behind_for_the_next_level()
    {
        // Leaving the endless board costs nothing, so its exit dialog must come without the
        // warning about a life.
        AtHome(FirstBonusLevel).Tap("EndlessButton").Wait(2).Tap("LevelSettingsButton").Wait(1).Tap("ExitButton").Wait(1);
        Assert.False(_player.Sees("You will lose a life!"));

        _player.Tap("QuitButton").Until("HomePlayButton", 1).Wait(2).Dismiss();
        Assert.Equal(5, Lives);
        // The current node is the bonus level, and its clip must appear as if the endless board
        // had not been played.
        _player.Tap("HomePlayButton").Wait(1).Tap("PlayButton").Until("BonusLevelClip", 2);
    }

    [Fact]
    public void Bonus_nodes_stand_before_their_levels_and_are_played_first()
    {
        (string, string?) Next() => (_player.Get<string>(Home + ".Map.Current.levelName"), Item("HomePlayButton").Text);

        AtHome(FirstBonusLevel);
        var road = Road();
        // Rows count from 0 at the bottom and the end of the range is left out: rows 5 to 8 hold
        // level 6, the bonus node, level 7 and level 8.
        Assert.Equal(["6", "bl-1-7", "7", "8"], road[5..9]);
        Assert.Equal(("bl-1-7", "Bonus Level"), Next());

        _player.Tap("HomePlayButton").Wait(1).Tap("PlayButton").Do("autoplay").Dismiss().Wait(5).Dismiss();
        // Playing the bonus moves the current node on but leaves the saved level at 7.
        Assert.Equal(("7", "Level 7"), Next());
        Assert.Equal(road, Road());

        // A map that is built anew counts from the next bonus level, and must come to the same numbers.
        _player.Restart().Start().Wait(1).Dismiss();
        Assert.Equal(road, Road());
        Assert.Equal(("7", "Level 7"), Next());
    }

    [Fact]
    public void After_many_levels_in_one_session_the_map_is_the_map_of_a_fresh_start_at_that_level()
    {
        // Where each node stands, whether it shows as passed, current or locked, and whether it marks a gift or a chest.
        (string, double, string, bool)[] Shape() =>
        [
            .. Road().Select((name, row) =>
                (name, NodeX(row), _player.Get<string>(NodeAtRow(row) + ".background.Sprite.Name"), _player.Get<bool>(NodeAtRow(row) + ".BlockReward.ActiveSelf"))),
        ];

        AtHome(30);
        // Watches the saved level instead of counting rounds, because a bonus level takes a round
        // without raising it.
        while (_player.Get<int>(Level) < 45)
        {
            _player.StartNextLevel().FinishLevel();
        }

        // The last node passed is unlocked by what the map opens on arrival.
        _player.Wait(3).Dismiss().Wait(3).Dismiss();
        // Taken before the restart, since the shape is read from the live map, which the restart
        // replaces.
        var session = Shape();
        _player.Restart().Start().Wait(1).Dismiss();

        Assert.Equal(Shape(), session);
        // At level 45 the map reaches from 11 levels behind the player to 30 ahead.
        Assert.Equal(("34", "75"), (Road()[0], Road()[^1]));
    }

    [Fact]
    public void Removing_the_ads_lowers_the_tab_bar_once_and_for_good()
    {
        AtHome(3).Call(Home + ".playGame").Wait(2).Dismiss().Call(Home + ".OpenHomeUI").Wait(2);
        // Measured after a refresh without the purchase, so that whatever a refresh does by itself
        // is already part of the starting height.
        var above = _player.Call("UIDeviceController.I.RefreshUIAfterRemoveAds").Ui().First(item => item.Name == "HomeTab").Y;

        _player.Call(Store + ".setBuyRemoveAds");
        _player.Call("UIDeviceController.I.RefreshUIAfterRemoveAds").Call("UIDeviceController.I.RefreshUIAfterRemoveAds");
        _player.Call(Home + ".playGame").Wait(2).Dismiss().Call(Home + ".OpenHomeUI").Wait(2);

        // Two refreshes and a trip through a level follow the purchase, and the bar may still be
        // only one step of 150 lower. Lowering it twice would give 300.
        Assert.Equal(above + 150, Item("HomeTab").Y, tolerance: 1);
        Assert.False(_player.Sees("RemoveAdsButton"));
    }

    [Fact]
    public void The_top_bar_keeps_a_clear_gap_after_each_counters_plus_and_between_its_buttons()
    {
        // A counter's plus stands out of its right end by half its width less the 6 units it is set in.
        const float PlusOverhang = 26;
        AtHome(3).Wait(1);
        var row = new[] { "LivesCounter", "CoinCounter", "MailButton", "SettingsButton" }.Select(Item).ToArray();

        // Measures from the right end of one item to the left end of the next, and takes off the
        // overhang after a counter. With a counter ending at 300 and its neighbour starting at
        // 370, the gap is 70 - 26 = 44, which passes.
        var gaps = row.Zip(row.Skip(1), (left, right) => right.X - left.X - left.Width - (left.Name.EndsWith("Counter") ? PlusOverhang : 0));
        Assert.All(gaps, gap => Assert.True(gap >= 40, $"a gap of {gap}"));
        // The right edge of the last button must stay at least 16 units inside the screen's width
        // of 1080.
        Assert.InRange(row[^1].X + row[^1].Width, 0, 1080 - 16);
    }

    [Fact]
    public void The_captions_of_the_feature_tiles_keep_clear_of_the_screens_sides()
    {
        // At this level the three feature tiles are on show together.
        AtHome(25).Wait(1);

        // The alternatives belong to the pattern after "is", so the test for a label applies to
        // the three texts alike.
        var captions = _player.Ui()
            .Where(item => item.Types.Contains("Label") && item.Text is "Reward Hub" or "No Ads" or "Endless").ToArray();

        // Checked first, because the assertion over the captions would pass on an empty list.
        Assert.Equal(3, captions.Length);
        Assert.All(captions, caption => Assert.InRange(caption.X, 24, 1080 - 24 - caption.Width));
    }

    [Fact]
    public void The_settings_keep_their_switches_copy_the_id_and_show_the_policy()
    {
        // The hints switch is pressed twice, which must bring it back to where it was.
        AtHome(3).Tap("SettingsButton").Wait(1).Tap("MusicSwitch").Tap("HintsSwitch").Tap("HintsSwitch").Tap("CopyIdButton");
        Assert.StartsWith(_player.TextOf("UserId") + ", Auth ID: ", _player.Get<string>("Device.Clipboard"));

        // The last switch is pressed only after the policy has closed, so the settings must still
        // be open beneath it. The restart then shows that the choices were saved.
        _player.Tap("PrivacyButton").Until("On this computer").Tap("ClosePolicy").Tap("VibrationSwitch").Restart().Start();

        string[] switches = ["Music", "Sound", "Hint", "Haptic"];
        // Music and haptics were switched once and are off, the sound was not touched, and the
        // hints went off and on again.
        Assert.Equal([false, true, true, false], switches.Select(name => _player.Ask<bool>($"call {Store}.get{name}")));
    }

    [Fact]
    public void Mail_is_offered_and_rating_opens_a_page_only_once_their_addresses_are_set()
    {
        AtHome(3).Tap("SettingsButton").Wait(1);
        Assert.False(_player.Sees("EmailButton"));
        // With no page set, rating must do nothing at all: no page, no notice, and no mark that
        // would count the player as having rated.
        _player.Call("RatingCotroller.Rate").Wait(1);
        Assert.Empty(OpenedUrls);
        Assert.False(_player.Sees("NoticePopup"));
        Assert.False(_player.Ask<bool>("call RatingCotroller.isRated"));

        _player.Set(Publisher + ".SupportAddress", "help@example.org").Set(Publisher + ".StorePage", StorePage);
        // The settings are closed and opened again, because the open popup was built without the
        // mail button.
        _player.Dismiss().Tap("SettingsButton").Wait(1).Tap("EmailButton").Call("RatingCotroller.Rate");

        Assert.StartsWith("mailto:help@example.org?subject=Pebblix%20-%20Feedback&body=", OpenedUrls[0]);
        // The placeholder in the page's address is filled with the game's name in small letters.
        Assert.Equal("https://example.org/pebblix", OpenedUrls[1]);
        Assert.True(_player.Ask<bool>("call RatingCotroller.isRated"));
    }

    [Fact]
    public void Without_a_life_play_offers_lives_and_starts_nothing()
    {
        AtHome(3).Call(Store + ".ForceUpdateLive", 0).Call(Home + ".playGame").Until("LivePopup", 1);

        Assert.False(_player.Sees("LevelTitle"));
    }

    [Fact]
    public void The_daily_offers_come_one_after_another_once_a_day_and_never_on_the_first_visit()
    {
        string[] offers = ["RemoveAdsPopup", "NewFriendOfferPopup"];
        // Dismiss returns the names of the popups that it closed. Other popups are filtered out,
        // and the order of the offers is kept.
        string[] OffersShown() => [.. _player.Wait(1).Ask<string[]>("dismiss").Where(offers.Contains)];

        // AtHome is not used here, because its Dismiss would close an offer unseen and hide a
        // failure on the first visit.
        _player.Until("LoadingBar").Set(Level, 15).Start();
        Assert.Empty(OffersShown());

        ComeHomeAt(15);
        Assert.Equal(offers, OffersShown());

        ComeHomeAt(15);
        Assert.Empty(OffersShown());

        // A day later the offers are due again, but the one for removing ads has lost its purpose
        // with the purchase.
        _player.Call(Store + ".setBuyRemoveAds").Clock(24 * 3600);
        ComeHomeAt(15);
        Assert.Equal(["NewFriendOfferPopup"], OffersShown());
    }

    [Fact]
    public void A_rating_is_asked_for_after_a_win_once_a_day_on_a_visit_with_no_other_popup()
    {
        // Asking closes the popups of the visit, so one call is a whole visit and the next begins
        // on a clear screen.
        bool AsksOnNextVisit() => ComeHomeAt(12).Wait(1).Ask<string[]>("dismiss").Contains("RatePopup");

        // The first return uses up the day's offers.
        AtHome(12).Set(Publisher + ".StorePage", StorePage);
        Assert.False(AsksOnNextVisit());
        // The offers are spent by now, so this visit stays quiet only because no win has been
        // counted yet.
        Assert.False(AsksOnNextVisit());

        // Without a page to send the player to, nobody is asked, and the day's request is kept.
        _player.Set("Pebblix.Frame.Config.countLevel", 1).Set(Publisher + ".StorePage", "");
        // The counter set by hand takes the place of a win. It has to outlast this visit, since
        // the request that follows relies on it without setting it again.
        Assert.False(AsksOnNextVisit());

        _player.Set(Publisher + ".StorePage", StorePage);
        Assert.True(AsksOnNextVisit());
        Assert.False(AsksOnNextVisit());
    }

    [Fact]
    public void A_popup_opened_from_the_settings_lies_alone_over_them_and_closes_back_onto_them()
    {
        AtHome(3).Tap("SettingsButton").Wait(1);

        (string, string, string)[] ways =
            [("AccountButton", "LoginPopup", "Account"), ("SupportButton", "FaqPopup", "Help"), ("ProfileButton", "ProfilePopup", "Profile")];
        foreach (var (button, popup, title) in ways)
        {
            var over = _player.Tap(button).Until(popup, 2).Wait(1).Ui();
            var top = over.Single(item => item.Text == title).Y;
            // A settings title higher than the popup's own would stick out above it. One further
            // down is allowed.
            Assert.DoesNotContain(over, item => item.Text == "Settings" && item.Y < top);

            _player.Mash("Close").Wait(1);

            Assert.False(_player.Sees(popup));
            Assert.True(Item("MusicSwitch").Pressable, $"The settings are open and answer after {popup} closes.");
        }
    }

    [Fact]
    public void The_closed_goals_popup_is_dressed_for_the_level_that_play_opens_without_drawing_from_chance_and_stays_painted()
    {
        AtHome(SuperHardLevel);
        Assert.False(_player.Sees("GoalsPopup"));
        // The title and the banner are right before the popup has been opened in this session, so
        // they were prepared along with the map.
        Assert.Equal(($"Level {SuperHardLevel}", true), (_player.Get<string>(Goals + ".<chrome>P.Title.Text"), BannerShown));

        // The goals are rolled only as the popup opens, so they must find chance where they would have found it.
        var undressed = _player.Call("Chance.Reseed", 7).Get<float>("Chance.Value");
        // Both readings start from the same seed, so a single draw made by ReadyAhead would shift
        // the second value.
        Assert.Equal(undressed, _player.Call("Chance.Reseed", 7).Call(Goals + ".ReadyAhead").Get<float>("Chance.Value"));

        // The player reads the map for longer than unused paintings are kept; the drawing that opens the popup paints only the
        // goals that it rolls, where the popup painted only as it opened paints twice as much.
        _player.Do("frames 900").Tap("HomePlayButton");
        Assert.InRange(_player.PaintedInTheDrawingThatShows("GoalsPopup"), 0, 10);
    }

    [Fact]
    public void Opening_the_goals_popup_dresses_it_afresh_for_the_level_in_play_whatever_it_was_dressed_ahead_for()
    {
        // The popup is dressed for level 24 on arrival, and then the level changes behind its back
        // without a rebuild of the map. Opening it must bring the title of 25 and drop the banner.
        AtHome(SuperHardLevel).Set(Level, SuperHardLevel + 1);

        _player.Tap("HomePlayButton").Until("GoalsPopup");

        Assert.Equal(($"Level {SuperHardLevel + 1}", false), (_player.Get<string>(Goals + ".<chrome>P.Title.Text"), BannerShown));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(27)]
    [InlineData(40)]
    public void The_current_node_and_its_neighbours_show_whole_between_the_event_bar_and_the_play_button(int level)
    {
        AtHome(level).Wait(1);
        var nodes = _player.Area("Disc");
        var play = Item("HomePlayButton");
        // On a bonus node the button names no number, so the disc is looked up by its word
        // instead. If no disc matches, the index is -1 and the range below throws instead of
        // passing on nothing.
        var current = Array.FindIndex(nodes, node => node.Text == (play.Text == "Bonus Level" ? "Bonus" : $"{level}"));
        // The labels for hard levels count as obstacles too, next to the play button.
        UiItem[] inTheWay = [play, .. _player.Ui().Where(item => item.Text is "Super hard" or "Ultra hard")];

        // The discs run from the furthest ahead down to those passed, and the range leaves out its
        // end: one node ahead, the current one and one behind.
        foreach (var node in nodes[(current - 1)..(current + 2)])
        {
            // A disc is as tall as it is wide, so a smaller height means that a part is hidden.
            // One unit is allowed for rounding.
            Assert.True(node.Height >= node.Width - 1, $"Node {node.Text} at level {level} is cut by the horizon.");
            Assert.DoesNotContain(inTheWay, thing => Overlap(node, thing));
        }

        // Those further ahead lie behind the horizon whole, or show whole.
        Assert.All(nodes[..current], node => Assert.True(node.Height >= node.Width - 1, $"Node {node.Text} at {level} shows in part."));
    }

    [Fact]
    public void The_level_list_is_a_scene_of_its_own()
    {
        _player.Options = _player.Options with { Scene = "level-list" };

        // The tenth level has to come into view by scrolling within 2 seconds.
        _player.Until("ItemLevel").Tap("3").Do("wheel 540 900 -20").Until("10", 2);
    }

    /// <summary>
    /// The comparisons are strict, so items that only touch do not overlap: one that ends at 100 is
    /// clear of one that starts there.
    /// </summary>
    private static bool Overlap(UiItem one, UiItem other) =>
        one.X < other.X + other.Width && other.X < one.X + one.Width && one.Y < other.Y + other.Height && other.Y < one.Y + one.Height;

    /// <summary>
    /// The level is set while the loading bar is up, so that the map is first built for it. Dismiss
    /// then clears what opened on arrival.
    /// </summary>
    private Player AtHome(int level) => _player.Until("LoadingBar").Set(Level, level).Start().Wait(1).Dismiss();

    /// <summary>
    /// Hides the home screen and opens it again in place of playing a level, which costs no life.
    /// It does not wait, so that a caller can look into the middle of the arrival or let it finish.
    /// </summary>
    private Player ComeHomeAt(int level) =>
        _player.Call(Home + ".HomeTree.SetActive", false).Set(Level, level).Call(Home + ".OpenHomeUI");

    /// <summary>The levels of the lives that a start reports as lost to closing the game.</summary>
    private int[] LivesLostByQuitting() =>
    [
        .. _player.Start().Wait(1).Events()
            .Where(change => change.Name == "resource_change" && change.Parameters["itemID"].GetString() == "game_quit")
            .Select(change => change.Parameters["level"].GetInt32()),
    ];

    private string[] Road() => _player.MapRoad();

    /// <summary>Where a node stands across the road, by its row from the bottom.</summary>
    private double NodeX(int row) => _player.Get<double>(NodeAtRow(row) + ".background.Node.ViewPosition.X");

    /// <summary>
    /// The nodes are stored from the top down, so the row is counted back from the end: with 42
    /// nodes, row 0 is index 41.
    /// </summary>
    private string NodeAtRow(int row) => $"{Home}.Map.Nodes[{_player.Get<int>(Home + ".Map.Nodes.Count") - 1 - row}]";

    /// <summary>
    /// Fails when the name is missing and also when two items bear it, so a test cannot pass by
    /// looking at the wrong one.
    /// </summary>
    private UiItem Item(string name) => Assert.Single(_player.Ui(), item => item.Name == name);

    /// <summary>
    /// NodePath counts one node per level from the end of the list, which holds only for levels
    /// below the first bonus node.
    /// </summary>
    private double NodeY(int level) => _player.Get<double>(NodePath(level) + ".Node.ViewPosition.Y");

    private string DiscOf(int level) => _player.Get<string>(NodePath(level) + ".background.Sprite.Name");

    // The highest level comes first, and the map ends at level 1.
    private string NodePath(int level) => $"{Home}.Map.Nodes[{_player.Get<int>(Home + ".Map.Nodes.Count") - level}]";
}
