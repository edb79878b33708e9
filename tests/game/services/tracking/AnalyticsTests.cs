/*
 * Checks what the game reports to analytics and attribution: the words, their order, when an event
 * is sent and when it is held back. Most tests call StartTracking, act through the tracking
 * helpers and then read Reported, whose entries hold a source and ordered parameters; TakeNames
 * reads the event names and empties the list. The tests near the end cover the arithmetic behind
 * the reports, such as rounding play time and counting level ends, partly without any tracking.
 */
using EventTracking;
using Molvar.Ads;
using Molvar.Analytics;
using Pebblix.Platform;
using Pebblix.Protocol;

namespace Pebblix.Services.Tests;

public sealed class AnalyticsTests : ServiceTests
{
    /// <summary>
    /// Each row pairs a change with the parameter values it must send, joined by spaces in their
    /// order. A purchase gives two reports, the item gained and the coins spent. An unlimited-time
    /// restart gives a matching gain and loss, whereas an unlimited-time use gives none. Unknown
    /// values turn into empty words, hence the double spaces in the last row.
    /// </summary>
    public static TheoryData<Action, string[]> ResourceChanges => new()
    {
        { () => BoosterTrackingHelper.TrackUse(ItemType.Hammer, 1, 3), ["sink use gameplay 1 hammer 3 classic"] },
        {
            () => BoosterTrackingHelper.TrackBuy(ItemType.Hammer, 3, 325, 4),
            ["source buy gameplay 3 hammer 4 classic", "sink hammer gameplay 325 coin 4 classic"]
        },
        {
            () => BoosterTrackingHelper.TrackClaim(ItemIDSource.StarContest, ItemType.DoubleCollectObj, 15, 3, isTime: true),
            ["source claim start_contest 15 double_collect_obj_time 3 classic"]
        },
        { () => HeartTrackingHelper.TrackQuit(1, 3), ["sink lose level_quit 1 heart 3 classic"] },
        {
            () => HeartTrackingHelper.TrackRestart(1, 3, isTime: true),
            ["source heart_time level_restart 1 heart 3 classic", "sink heart_time level_restart 1 heart 3 classic"]
        },
        { () => HeartTrackingHelper.TrackUse(1, ItemIDSink.TryAgain, null, 3, isTime: true), [] },
        { () => HeartTrackingHelper.TrackTerminate(1, 3, isBonusLevel: true), ["sink lose game_quit 1 heart 3 dot_connect"] },
        {
            () => ResourceChangeTracking.TrackSinkSkipTicket(ItemTypeSink.Use, ItemIDSinkSkipTicket.Gacha_Spin, 1, ItemType.SkipTicket, 3),
            ["sink use Gacha_Spin 1 skip_ticket 3 classic"]
        },
        { () => BoosterTrackingHelper.TrackClaim(ItemIDSource.Error, (ItemType)14, 1, 3), ["source claim  1  3 classic"] },
    };

    [Theory]
    [MemberData(nameof(ResourceChanges))]
    public void Gains_and_spends_are_reported_in_their_fixed_words(Action change, string[] expected)
    {
        // The rows hold actions and not results, so that each change happens only after tracking
        // has started.
        StartTracking();

        change();

        Assert.Equal(expected, Reported.Select(one => string.Join(' ', one.Parameters.Values).TrimEnd()));
    }

    /// <summary>
    /// The fan event is dropped when sent before the backend is up, while the resource change is
    /// kept and follows the login.
    /// </summary>
    [Fact]
    public void Only_the_login_and_resource_changes_wait_for_the_backend()
    {
        Game.Add(new TrackingManager());
        Game.Step();
        LogicTrackingManager.trackUseFan();
        BoosterTrackingHelper.TrackUse(ItemType.Fan, 1, 3);
        Assert.Empty(Reported);

        StartBackend();

        Assert.Equal("login resource_change", TakeNames());
        Assert.Equal(Device.Id, BackendClient.Current.Analytics.UserId);
    }

    /// <summary>
    /// The clock starts with the restart at 5, so the loss at 7 reports a time of 2. Level mode is
    /// reported only when a mode is passed, which the win does not do.
    /// </summary>
    [Fact]
    public void A_level_end_tells_the_time_since_its_start_and_only_a_loss_has_a_placement()
    {
        StartTracking();
        Game.Run(5);
        LogicTrackingManager.trackLevelRestart(7, Config.BONUS_LEVEL_MODE);
        Game.Run(2);

        LogicTrackingManager.trackLevelLose(7, 12, Config.BONUS_LEVEL_MODE);
        LogicTrackingManager.trackLevelWin(7, 12);

        Assert.Equal(("7", "replay"), (Reported[0].Parameters["level"], Reported[0].Parameters["param_placement"]));
        Assert.Equal(2, Assert.IsType<double>(Reported[1].Parameters["time"]), precision: 3);
        // The keys are compared in order, so moving a parameter breaks this as surely as renaming
        // it.
        Assert.Equal(["level", "success", "param_coin", "time", "move", "level_mode", "param_placement"], Reported[1].Parameters.Keys);
        Assert.Equal(["level", "success", "param_coin", "time", "move"], Reported[2].Parameters.Keys);
    }

    [Fact]
    public void Ad_views_and_clicks_reach_their_milestones_and_banners_count_only_as_clicks()
    {
        var tracking = StartTracking();
        // These bring the counts to four views and two clicks, each one short of a milestone.
        Repeat(4, () => tracking.TrackAdsShow(AdsType.Interstitial));
        Repeat(2, () => tracking.TrackAdsClick(AdsType.Banner));
        Reported.Clear();

        tracking.TrackAdsShow(AdsType.Banner);
        tracking.TrackAdsShow(AdsType.RewardedVideo);
        tracking.TrackAdsShow(AdsType.Interstitial);
        tracking.TrackAdsClick(AdsType.Banner);

        // The banner view adds nothing, so the rewarded video is the fifth view and the next
        // interstitial the fifth of its kind. The banner click is the third click. A view's
        // milestone follows its own event, but a click's milestone precedes it.
        Assert.Equal(
            "ADS_BANNER_SHOW ADS_REWARD_SHOW ad_view_5 ADS_INTERSTITIAL_SHOW ad_views_inters_5 ad_clicks_3 ADS_BANNER_CLICK", TakeNames());

        static void Repeat(int times, Action action) => Enumerable.Repeat(action, times).ToList().ForEach(each => each());
    }

    [Fact]
    public void An_impression_adds_to_the_lifetime_revenue_and_reaches_ad_attribution_once_that_has_started()
    {
        StartTracking();
        List<int> answered = [];
        Show();
        Assert.Equal("ad_revenue_sdk ad_impression", TakeNames());

        // Two calls made before the start is finished are both answered after one step, and a
        // third is answered at once. The three together report a single launch.
        TiktokSdkModule.Init((_, _, _) => answered.Add(1));
        TiktokSdkModule.Init((_, _, _) => answered.Add(2));
        Game.Step();
        TiktokSdkModule.Init((_, _, _) => answered.Add(3));
        Assert.Equal([1, 2, 3], answered);
        Assert.Equal("launch", TakeNames());
        Show();

        Assert.Equal([EventSources.Analytics, EventSources.AdAttribution, EventSources.Analytics], Reported.Select(one => one.Source));
        var revenue = Reported[0].Parameters;
        // The value is in millionths: 0.0025 becomes 2500. A missing network is sent as an empty
        // string.
        Assert.Equal(("INTER", 2500.0, ""), (revenue["ad_unit"], revenue["valuemicros"], revenue["ad_network"]));
        // Two impressions of 0.0025 make 0.005, so the one shown before attribution started counts
        // too.
        Assert.Equal(0.005, Assert.IsType<double>(revenue["lifetime_revenue"]), precision: 6);

        static void Show() => GameEventLog.ImpressionSuccessEvent(
            new AdImpression(0.0025m, null, "between-levels"), ad => new GameEventLog.TrevinAdImpressionAdapter(ad, AdsType.Interstitial));
    }

    /// <summary>
    /// Level 1500 is still reported and 1501 is not. Of two tokens for level 5 the first is used,
    /// and level 10, which has none, sends nothing.
    /// </summary>
    [Fact]
    public void Level_tokens_go_to_attribution_up_to_the_last_tracked_level_and_never_to_the_log()
    {
        Game.Add(new AdjustManager(new()
        {
            Android = new() { AdjustCompleteLevelToken = "secret-a", CompleteLevelTokens = [new(5, "secret-b"), new(5, "secret-c")] },
        }));
        StartTracking();

        TrackingManager.TrackAchieveLevel(1500);
        TrackingManager.TrackAchieveLevel(1501);
        TrackingManager.TrackCompleteLevel(5);
        TrackingManager.TrackCompleteLevel(10);

        Assert.Equal(
            ["secret-a 1500", "secret-b 5"], Reported.Select(one => $"{one.Parameters["event_token"]} {one.Parameters["adjust_level"]}"));
        Assert.DoesNotContain(Logged, line => line.Contains("secret", StringComparison.Ordinal));
        Assert.Equal(AdvertisingId.Value, BackendClient.Current.Analytics.UserProperties["attribution_id"]);
    }

    [Fact]
    public void The_advertising_id_outlives_a_restart_and_a_damaged_one_is_replaced()
    {
        var id = AdvertisingId.Value;
        Game.Restart();
        Assert.Equal(id, AdvertisingId.Value);

        // An empty file stands for the damaged id. The restart after it matters, since the id is
        // read afresh only in a new run.
        File.WriteAllText(Path.Combine(Game.DataFolder, "advertising_id"), "");
        Game.Restart();

        // Parsing both also proves that they are well-formed GUIDs.
        Assert.NotEqual(Guid.Parse(id), Guid.Parse(AdvertisingId.Value));
    }

    /// <summary>
    /// Up to and including 30 minutes count as 0. Halfway values go down: 35 minutes gives 30 and
    /// 36 gives 40; 70 gives 50 and 71 gives 90.
    /// </summary>
    [Theory]
    [InlineData(1800, 0)]
    [InlineData(1801, 30)]
    [InlineData(2100, 30)]
    [InlineData(2160, 40)]
    [InlineData(4200, 50)]
    [InlineData(4260, 90)]
    public void A_days_time_rounds_to_the_nearest_check_point(float seconds, int minutes) =>
        Assert.Equal(minutes, GameData.CheckPointOf(seconds));

    /// <summary>
    /// All 80 minutes together would round to 90, so the expected 40 shows that part of them is
    /// left out. The second new day must not send the report again.
    /// </summary>
    [Fact]
    public void The_days_time_leaves_out_the_first_period_and_is_reported_once_on_the_next_day()
    {
        StartTracking();
        foreach (var minutes in new[] { 60, 10, 10 })
        {
            GameData.TrackSessionDuration(pause: false);
            Game.Clock.Advance(TimeSpan.FromMinutes(minutes));
            GameData.TrackSessionDuration(pause: true);
        }

        Game.Clock.Advance(TimeSpan.FromDays(1));
        GameData.TrackSessionDuration(pause: false);
        Game.Clock.Advance(TimeSpan.FromDays(1));
        GameData.TrackSessionDuration(pause: false);

        Assert.Equal("DUR_40", TakeNames());
    }

    /// <summary>
    /// The gap is inclusive: 14 seconds are too few and 15 are enough. At level 7 a stored count of
    /// 7 stays 7, though the level end is still accepted.
    /// </summary>
    [Theory]
    [InlineData(14, 4, false, 4)]
    [InlineData(15, 4, true, 5)]
    [InlineData(15, 7, true, 7)]
    public void A_level_end_counts_after_the_gap_and_the_count_never_passes_the_level(int seconds, long stored, bool counted, long count)
    {
        var data = new Dictionary<string, object?> { ["lastUpdated"] = Timestamp.From(Clock.UtcNow), ["levelCount"] = stored };
        var journey = new DocumentSnapshot(new("UserJourneys", "me"), 1, new Dictionary<string, object?> { ["data"] = data });

        Assert.Equal((counted, count), UserJourney.CountLevelEnd(journey, 7, TimeSpan.FromSeconds(15), Clock.UtcNow.AddSeconds(seconds)));
    }
}
