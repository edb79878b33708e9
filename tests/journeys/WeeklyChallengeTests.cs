/*
 * Drives a running game through a Player, tapping its screens by name and reaching its objects by
 * text path, to follow the weekly challenge from its unlocking into later seasons. xUnit builds a
 * new instance for each test case, so a case has its own Player, which Dispose closes. StartAt
 * sets the level and arrives home; from there Play enters a real board, while WinWith reports a
 * win with a chosen object count. Progress adds up across these calls, so their order matters. The
 * first three checkpoints take 2, 3 and 4 objects, and the expected texts follow from that.
 */
namespace Pebblix.Journeys;

/// <summary>The weekly challenge as it is shipped. The journeys start on the Monday morning of a ladybug season.</summary>
public sealed class WeeklyChallengeTests : IDisposable
{
    private const string Record = "Pebblix.SaveGameManager.Ins._userData";
    private const string Weekly = "GameEventManager.instance.GameEvents[0]";
    private const string Home = "HomeUIManager.I";
    private const int Day = 24 * 60 * 60;
    private const string LevelScreen = "PebblixManager.Ins.GameUIManager";
    /// <summary>
    /// The first event's node on the level screen; its children are the icon copies that the last
    /// theory counts.
    /// </summary>
    private const string Counter = LevelScreen + "._gameEventNodes[0].Node";

    // The partner's offer would otherwise open ahead of the weekly popups.
    private readonly Player _player = new(new PlayerOptions { Config = new { FreecashOffer = new { enabled = false } } });

    private int Coins => _player.Ask<int>($"call {Record}.GetCoin");

    private string? Progress => _player.TextOf("WeeklyProgress");

    private bool CanPlay => _player.Ui().Any(item => item is { Name: "HomePlayButton", Pressable: true });

    private bool CanOpenLadder => _player.Ui().Any(item => item is { Name: "WeeklyButton", Pressable: true });

    public void Dispose() => _player.Dispose();

    [Fact]
    public void It_is_locked_at_level_10_and_introduced_at_11_where_objects_ride_on_dots_and_fly_to_the_bar()
    {
        // The dismiss command answers with the names of what it closed, so a popup that had opened
        // at level 10 would be listed here.
        Assert.DoesNotContain("NotificationPopup", StartAt(10).Ask<string[]>("dismiss"));
        Assert.Equal(("UNLOCK AT\nLEVEL 11", false), (_player.TextOf("WeeklyMessage"), CanOpenLadder));
        Assert.False(_player.Do("net off").Wait(2).Sees("WeeklyProgress"));
        Assert.Equal("NO INTERNET", _player.TextOf("WeeklyMessage"));

        StartAt(11).Until("NotificationPopup").Wait(1).Tap("WeeklyContinue").Until("Ladybug Hunt").Dismiss();
        // Ten hours and a minute short of seven days: the text depends on the hour at which the
        // game's clock starts and on little time passing before it is read.
        Assert.Equal(("0/2", "6d 13h 59m"), (Progress, _player.TextOf("WeeklyTimeLeft")));

        Play().Until("CollectingClip").Dismiss().Until("WeeklyObject");
        Assert.Equal("won", _player.Autoplay());
        var report = _player.Events().Single(logged => logged.Name == "weeklychallenge_object");
        var collected = int.Parse($"{report.Parameters["count"]}");
        // The bar sounds once for each object that lands, so the sounds must agree with the count
        // that was reported.
        Assert.Equal(collected, _player.Sounds().Count(sound => sound == "Weekly_GamePlayIconHit"));

        _player.Dismiss().Until($"+{collected}").Wait(5).Dismiss();
        // One object leaves the first checkpoint at 1/2. From two on, two are spent on filling it
        // and the rest count towards the next, so 4 collected reads 2/3.
        Assert.Equal(collected < 2 ? "1/2" : $"{collected - 2}/3", Progress);
        Assert.True(_player.Wait(5).Dismiss().Tap("WeeklyButton").Wait(1).Sees("MainPopup"));
    }

    [Fact]
    public void Giving_up_warns_of_the_objects_and_loses_them_and_the_replay_carries_as_many()
    {
        StartAt(13).Dismiss();
        Play().Wait(3).Dismiss();
        var rolled = _player.Get<int>(Weekly + "._spawnObjectCount");
        // The hammer takes a single dot, so exactly one object is collected before giving up, and
        // the warning can be checked for x1.
        _player.Tap("HammerButton").Wait(1).Tap("WeeklyObject").Until("WeeklyCollected").Until("WeeklyCount").Settle();

        _player.Tap("LevelSettingsButton").Wait(1).Tap("ExitButton").Wait(1).Tap("QuitButton").Until("WeeklyWarning").Wait(1);
        Assert.Equal("x1", _player.TextOf("WeeklyResultCount"));
        _player.Tap("QuitButton").Until("LosePopup").Wait(1).Tap("RestartButton").Wait(2).Dismiss();

        // The restart must keep the number rolled for the level and reset what was collected. A
        // fresh roll could differ, and a kept count would let the player farm objects by
        // replaying.
        Assert.Equal((rolled, 0), (_player.Get<int>(Weekly + "._spawnObjectCount"), _player.Get<int>(Weekly + "._currentObjectCount")));
        Assert.False(_player.Sees("WeeklyCount"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_checkpoint_is_claimed_once_also_after_a_kill_before_the_tap(bool killed)
    {
        StartAt(13).Dismiss().Events();
        var coins = Coins;

        // Six objects fill two checkpoints at once, 2 + 3, and leave 1 of the 4 that the third one
        // takes. The events name the checkpoint reached, hence 2 and 3.
        WinWith(6).Until("ClaimAllButton").Wait(1);
        var reached = _player.Events().Where(logged => logged.Name == "weeklychallenge");
        Assert.Equal([2, 3], reached.Select(logged => logged.Parameters["checkpoint"].GetInt32()));
        if (killed)
        {
            // The claim was never tapped, so it has to come back from what the game had saved
            // before it was killed.
            _player.Kill().Start().Until("ClaimAllButton").Wait(1);
        }

        _player.Tap("ClaimAllButton").Wait(8).Dismiss();
        Assert.Equal((coins + 50, "1/4", true), (Coins, Progress, CanPlay));

        // A claim that was not saved as paid would be offered again here, and the coins would rise
        // a second time.
        _player.Restart().Start().Wait(5).Dismiss().Wait(5);
        Assert.Equal((coins + 50, "1/4", true), (Coins, Progress, CanPlay));
    }

    [Fact]
    public void The_claim_panel_that_a_filled_checkpoint_opens_at_home_was_painted_while_the_objects_flew()
    {
        // Painted only as it opened, it painted its locked button's face and caption and the angle that its rays showed at in
        // that drawing. The drawings after the start first paint what the start asked for, as a window's do while the map shows.
        StartAt(13).Dismiss().Do("frames 300");
        WinWith(2);
        Assert.InRange(_player.PaintedInTheDrawingThatShows("ClaimAllButton"), 0, 2);
    }

    [Fact]
    public void The_offer_opens_at_level_25_once_a_day_and_its_booster_doubles_what_is_collected_until_it_runs_out()
    {
        Assert.DoesNotContain("OfferPopup", StartAt(24).Ask<string[]>("dismiss"));
        Assert.False(_player.Sees("WeeklyOfferButton"));
        var coins = Coins;

        StartAt(25).Until("WeeklyTakeOffer").Wait(1).Tap("WeeklyTakeOffer").Until("ClaimAllButton").Wait(1).Dismiss().Wait(8).Dismiss();
        Assert.Equal(coins + 100, Coins);
        // The booster runs for half an hour, of which less than a minute has gone.
        Assert.StartsWith("29:", _player.TextOf("DoubleCollectTime"));
        Assert.DoesNotContain("OfferPopup", StartAt(25).Ask<string[]>("dismiss"));

        // Doubled, 2 objects count as 4: two fill the first checkpoint and two go towards the
        // next, which gives 2/3.
        WinWith(2).Until("+4").Until("ClaimAllButton").Dismiss().Wait(8).Dismiss();
        Assert.Equal("2/3", Progress);
        Assert.False(_player.Clock(30 * 60).Wait(2).Sees("DoubleCollectTime"));
        Assert.False(_player.Sees("DoubleCollectPill"));
        // With the booster run out, 1 object counts as 1. It completes the 3 and moves the ladder
        // on to 0/4.
        WinWith(1).Until("ClaimAllButton").Dismiss().Wait(8).Dismiss();
        Assert.Equal("0/4", Progress);

        _player.Tap("WeeklyOfferButton").Until("OfferPopup").Dismiss().Tap("ShopTab").Wait(1).Tap("WeeklyShopButton").Until("OfferPopup");
        // The offer opens by itself again only because a day passes between the two runs; the
        // restart above on the same day did not bring it.
        Assert.Contains("OfferPopup", _player.Restart(secondsAway: Day).Start().Wait(2).Ask<string[]>("dismiss"));
    }

    [Fact]
    public void A_season_that_ends_pays_the_last_level_first_and_starts_afresh_in_the_next_theme()
    {
        StartAt(26).Dismiss();
        var coins = Coins;

        // Three objects fill the first checkpoint and leave one over. The clock then passes the
        // end of the season, so the reward is still paid but the spare object is dropped and the
        // count reads 0/2.
        WinWith(3).Clock(7 * Day).Until("CHALLENGE ENDED").Until("ClaimAllButton").Wait(5).Dismiss().Wait(8).Dismiss();
        Assert.Equal((coins + 50, "0/2", true), (Coins, Progress, _player.Sees("WeeklyOfferButton")));

        // The panel is left open while the second week runs out, and has to close without a tap.
        _player.Tap("WeeklyButton").Until("Flower Hunt").Clock(7 * Day).Wait(4);
        Assert.False(_player.Sees("MainPopup"));
        _player.Dismiss().Tap("WeeklyButton").Until("Butterfly Hunt");
    }

    [Fact]
    public void A_finished_ladder_says_so_and_levels_carry_no_more_objects()
    {
        StartAt(13).Dismiss();

        // One win with 130 objects is enough to complete the whole ladder, and the wait is long
        // because of it.
        WinWith(130).Until("ClaimAllButton", seconds: 60).Dismiss().Wait(10).Dismiss();

        Assert.Equal(("CHALLENGE COMPLETED", false), (_player.TextOf("WeeklyMessage"), CanOpenLadder));
        Assert.False(Play().Wait(2).Sees("WeeklyObject"));
    }

    [Fact]
    public void Offline_the_button_is_dimmed_and_levels_carry_no_objects()
    {
        StartAt(13).Dismiss().Do("net off").Until("WeeklyOffline");
        Assert.Equal((false, false), (CanOpenLadder, _player.Sees("WeeklyTimeLeft")));

        // Right after a resume the button shows its offline face although the network is on, so
        // the next line waits for the time to return.
        Assert.True(_player.Do("net on").Until("WeeklyTimeLeft").Do("pause").Do("resume").Sees("WeeklyOffline"));
        _player.Until("WeeklyTimeLeft").Dismiss().Do("net off");
        Assert.False(Play().Wait(2).Sees("WeeklyObject"));
    }

    [Theory]
    [InlineData("WeeklyChallenge", true, true)]
    [InlineData("WeeklyChallenge", false, false)]
    [InlineData("GameEvent", true, false)]
    public void Garbage_falls_back_to_the_cached_record_or_leaves_the_game_without_the_event(string parameter, bool cached, bool runs)
    {
        if (cached)
        {
            StartAt(13).Dismiss();
            WinWith(1).Wait(5);
        }

        // This replaces the whole Config, so the switch that turned the partner's offer off is
        // gone as well. Dismiss has to clear whatever opens.
        _player.Options = _player.Options with { Config = new Dictionary<string, string> { [parameter] = "{not json" } };
        StartAt(13).Dismiss();

        // The 1/2 comes from the object won before the garbage arrived, so it also shows that
        // progress was kept and not begun anew.
        Assert.Equal(runs ? ["1/2"] : [], _player.Ui().Where(item => item.Name == "WeeklyProgress").Select(item => item.Text));
        Assert.Equal(runs, Play().Wait(2).Sees("WeeklyObject"));
        Assert.NotEmpty(_player.Board().Cells);
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void The_icon_readied_with_the_hidden_level_screen_rolls_nothing_and_is_the_copy_shown_when_the_level_counts_objects(
        bool online, int rolled, bool shown)
    {
        StartAt(13).Dismiss().Do(online ? "net on" : "net off").Wait(1);
        // An equal minimum and maximum take the chance out of the roll: the level carries exactly
        // this many objects.
        _player.Set(Weekly + ".ConfigData.MinObjectsSpawnPerLevel", rolled)
            .Set(Weekly + ".ConfigData.MaxObjectsSpawnPerLevel", rolled);

        // The first number after seed 7 is read twice, the second time with PaintAhead in between.
        // If that call drew a number, the two would differ and later rolls would shift.
        var untouched = _player.Call("Chance.Reseed", 7).Get<float>("Chance.Value");
        Assert.Equal(untouched, _player.Call("Chance.Reseed", 7).Call(LevelScreen + ".PaintAhead").Get<float>("Chance.Value"));
        var readied = _player.Get<int>(Counter + ".Children.Count");
        Assert.Equal((online ? 1 : 0, false), (readied, CounterShows(readied)));

        // The copy shown is the one readied: none is added beside it.
        Play().Wait(2);
        Assert.Equal((readied, shown), (_player.Get<int>(Counter + ".Children.Count"), CounterShows(readied)));
    }

    /// <summary>
    /// Without a copy there is no first child to ask, so the count is checked before the path is
    /// read.
    /// </summary>
    private bool CounterShows(int copies) => copies > 0 && _player.Get<bool>(Counter + ".Children[0].ActiveSelf");

    /// <summary>
    /// The level is written into the record of a running game, hence the first Start. The restart
    /// then lets home and its popups come up as they do for a player of that level.
    /// </summary>
    private Player StartAt(int level) => _player.Start().Set(Record + ".currentLevel", level).Restart().Start().Wait(2);

    /// <summary>
    /// Calls the home screen directly, so it works without the play button or the popup behind it.
    /// </summary>
    private Player Play() => _player.Call(Home + ".playGame");

    /// <summary>Tells the event of a won level and arrives home, without playing one.</summary>
    private Player WinWith(int objects) =>
        _player.Set(Weekly + "._currentObjectCount", objects).Call(Weekly + ".CompleteLevel").Call(Home + ".PlayAutoShow");
}
