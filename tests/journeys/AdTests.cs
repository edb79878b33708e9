/*
 * Plays the running game through a Player, which taps, waits, moves the clock and reaches the
 * game's members by name, to check when ads appear and what they pay. Most tests begin with Begin,
 * which starts the game with a given config and opens level 12. AskForVideo and LevelEndShowsAd
 * then bring up a video or an interstitial. The calls are chained and share one timeline, so a
 * wait in one step counts for the steps after it. The member names are plain strings, which the
 * compiler does not check against the game.
 */
using System.Text;

namespace Pebblix.Journeys;

/// <summary>Consent, interstitials, the ad break, videos, the banner and the removal of ads.</summary>
public sealed class AdTests : IDisposable
{
    private const string Record = "Pebblix.SaveGameManager.Ins._userData";
    private const string Ad = "FullScreenAd";
    private const string Banner = "AdBanner";
    private const string Countdown = "AdBreakText";
    private const float BannerRoom = 150;
    /// <summary>
    /// Fits the board of level 12, which Begin opens.
    /// </summary>
    private const string MoveOnLevel12 = "link 1,5 2,5 3,5";

    private readonly Player _player = new();

    private int VideosPaid => _player.Ask<int>("call AdsManager.I.GetRewardAdsViewNumber");

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData("AcceptConsent", true)]
    [InlineData("DeclineConsent", false)]
    public void The_consent_form_holds_the_first_start_and_is_not_shown_again(string button, bool accepted)
    {
        // After 20 seconds without an answer the game must still be in its start scene.
        _player.Until(button).Wait(20);
        Assert.Equal("start", _player.Get<string>("Scenes.ActiveName"));

        // The game is killed after the answer, so the next start can only know it from what was
        // stored.
        _player.Tap(button).Start().Kill().Wait(1);

        Assert.False(_player.Sees(button));
        Assert.Equal(accepted, _player.Start().Get<bool>("ConsentService.Accepted"));
    }

    [Theory]
    [InlineData(8, 30)]
    [InlineData(3, 100)]
    public void An_interstitial_needs_the_first_level_and_the_interval(int firstLevel, int interval)
    {
        Begin(new { LevelStartShowingInter = firstLevel, Time2IntersGeneral = interval });

        _player.Clock(interval);
        Assert.False(LevelEndShowsAd(firstLevel - 1));
        Assert.True(LevelEndShowsAd(firstLevel));

        // Counted from the ad just shown: with an interval of 30, 28 seconds bring none and 2 more
        // do.
        _player.Clock(interval - 2);
        Assert.False(LevelEndShowsAd(firstLevel));
        _player.Clock(2);
        Assert.True(LevelEndShowsAd(firstLevel));
    }

    [Fact]
    public void An_interstitial_that_is_not_shown_says_why_and_leaves_the_game_running()
    {
        Begin().Clock(60).Events();

        // Each cause is lifted before the next is set, and the clock moved on between the first
        // two, so that every failure has one reason and the three are logged in this order.
        _player.Do("net off");
        Assert.False(LevelEndShowsAd(12));
        _player.Do("net on").Set("HouseAds.Current.Failing", true).Clock(60);
        Assert.False(LevelEndShowsAd(12));
        _player.Set("HouseAds.Current.Failing", false).Call("AdsManager.I.PurchaseRemoveAds");
        _player.Call("AdsManager.I.ShowInterstitial", null, "Play: Complete level", false).Wait(1);

        var reasons = _player.Events().Where(logged => logged.Name == "ShowInterFail").Select(logged => logged.Parameters["reason"].GetString());
        Assert.Equal(["InterNotAvailable", "AdShowFail_Internal_The ad could not be shown.", "IsAdsRemoved"], reasons);
        Assert.False(_player.Get<bool>("Sound.Paused") || _player.Get<bool>("Stage.Current.IsPaused"));
    }

    [Fact]
    public void A_return_to_the_game_shows_an_ad_unless_it_follows_an_ad_or_a_banner_click()
    {
        Begin().Clock(60);
        AskForVideo().Tap("CloseAd").Wait(3);
        Assert.False(_player.Sees(Ad));

        _player.Tap(Banner).Do("pause").Do("resume").Wait(1);
        Assert.False(_player.Sees(Ad));

        // The banner click excuses one return only; the same pause and resume now brings an ad.
        _player.Do("pause").Do("resume").Wait(1);
        Assert.True(_player.Sees(Ad));
    }

    [Fact]
    public void The_ad_break_counts_down_and_comes_with_the_next_finished_move()
    {
        Begin(new { Adbreak = 40 }).Wait(30);
        Assert.False(_player.Sees(Countdown));

        // The countdown starts from 6, so at an interval of 40 it is still absent after 30 seconds
        // and must be there within the next 6.
        _player.Until(Countdown, 6);
        Assert.Equal("Ad will appear in 6", _player.TextOf(Countdown));
        _player.Wait(10);
        Assert.Equal("Ad will appear in 0", _player.TextOf(Countdown));
        Assert.False(_player.Sees(Ad));

        // Reaching 0 does not bring the ad by itself. The finished move does, first with its
        // notice and then with the ad, which closes within the wait.
        _player.Do(MoveOnLevel12).Until("AD BREAK...", 3).Until(Ad, 1.1).Wait(3.2);
        Assert.False(_player.Sees(Ad) || _player.Sees(Countdown));
        // The ad has set the time back, so the next break is counted from here; the range leaves
        // room for the seconds since.
        Assert.InRange(_player.Get<double>("LogicAdsManager.currentDeltaTime"), 0, 2);
    }

    [Fact]
    public void The_ad_break_is_called_off_near_the_last_move_and_never_comes_at_an_interval_under_thirty_seconds()
    {
        Begin(new { Adbreak = 30 }).Until(Countdown).Wait(1).Set("PebblixManager.Ins.moveCount", 3).Wait(1);
        Assert.False(_player.Sees(Countdown));

        _player.Options = _player.Options with { Config = new { Adbreak = 29 } };
        // Sixty seconds is more than twice the interval of 29, so a missing countdown does not
        // come from too short a wait.
        _player.Restart().Start().Dismiss().Do("level 12").Wait(60);
        Assert.False(_player.Sees(Countdown));
    }

    /// <summary>
    /// The watching time needed lies between 4.5 and 5.2 seconds. The last two rows watch long
    /// enough and differ only in how late the reward comes.
    /// </summary>
    [Theory]
    [InlineData(5.2, 0, 1)]
    [InlineData(4.5, 0, 0)]
    [InlineData(5.2, 1.5, 1)]
    [InlineData(5.2, 2.5, 0)]
    public void A_video_pays_if_it_was_watched_and_its_reward_comes_within_two_seconds(double watched, double late, int paid)
    {
        Begin().Set("HouseAds.Current.RewardDelay", late);

        // The last wait outlasts the longest delay, 2.5 seconds, so a count of 0 means the reward
        // was refused and not that it is still on its way.
        AskForVideo().Wait(watched).Dismiss().Wait(3);

        Assert.Equal(paid, VideosPaid);
        Assert.False(_player.Sees("LoadingOverlay") || _player.Get<bool>("Sound.Paused"));
        Assert.Equal(paid, _player.Events().Count(logged => logged.Name == "ADS_REWARD_COMPLETE"));
    }

    [Fact]
    public void A_video_pauses_the_game_and_keeps_the_pointer_from_the_board()
    {
        var moves = Begin().Ask("board").GetProperty("moves").GetInt32();

        // The drag crosses the board while the ad is up; had it got through, the moves left would
        // differ at the end.
        AskForVideo().Do("drag 270 750 410 750 540 750");

        Assert.True(_player.Get<bool>("Stage.Current.IsPaused") && _player.Get<bool>("Sound.Paused"));
        Assert.False(_player.Ask<bool>("call LogicAdsManager.checkAvailableRewardAds"));
        Assert.Equal(moves, _player.Dismiss().Wait(3).Ask("board").GetProperty("moves").GetInt32());
    }

    [Fact]
    public void A_failed_video_says_oops_and_the_next_one_loads_by_itself()
    {
        // Called directly, as AskForVideo would wait for an ad that cannot appear.
        Begin().Set("HouseAds.Current.Failing", true).Call("LogicAdsManager.showAdsToGetCoins", [null]).Wait(1);

        Assert.Contains("Oops!: There is no rewarded video available at this moment.", _player.Ask("outside").ToString());
        Assert.Equal(0, VideosPaid);
        Assert.False(_player.Set("HouseAds.Current.Failing", false).Do("net off").Ask<bool>("call AdsManager.I.IsRewardAvailable"));

        // Nothing asks for a new video here: the connection and ten seconds must be enough.
        _player.Do("net on").Wait(10);
        AskForVideo().Wait(5.2).Dismiss();
        Assert.Equal(1, VideosPaid);
    }

    [Fact]
    public void A_skip_ticket_stands_in_for_a_video_only_past_the_level_that_brings_them()
    {
        // At level 35 the two tickets stay untouched and the video comes; at 36 one ticket is
        // spent and no ad appears.
        Begin().Set(Record + ".nSkipTicket", 2).Set(Record + ".currentLevel", 35);
        AskForVideo().Dismiss().Wait(2).Set(Record + ".currentLevel", 36);

        _player.Call("LogicAdsManager.showAdsToGetCoins", [null]).Wait(0.5);

        Assert.False(_player.Sees(Ad));
        Assert.Equal(1, _player.Get<int>(Record + ".nSkipTicket"));
        var use = Assert.Single(_player.Events(), logged => logged.Name == "Skip_use");
        Assert.Equal("Shop: Watch Video To Get Coin", use.Parameters["Param_location"].GetString());
    }

    [Fact]
    public void Removed_ads_stay_removed_after_a_restart_and_videos_remain()
    {
        // Waits for the banner first, so that its absence afterwards is the work of the purchase.
        // The clock is moved on so that the interval cannot be what holds the interstitial back.
        Begin().Until(Banner).Call("AdsManager.I.PurchaseRemoveAds").Clock(60);
        Assert.False(_player.Sees(Banner) || LevelEndShowsAd(12));

        // The record alone must be enough.
        _player.Call("Pebblix.SaveGameManager.DeleteRemoveAds").Restart().Start().Dismiss().Do("level 12").Clock(60);

        Assert.False(_player.Sees(Banner) || LevelEndShowsAd(12));
        AskForVideo().Wait(5.2).Dismiss();
        Assert.Equal(1, VideosPaid);
    }

    [Fact]
    public void Without_a_banner_the_screens_take_its_room_and_give_it_back_when_one_comes()
    {
        _player.Options = _player.Options with { Offline = true };
        _player.Until("LoadingBar").Set(Record + ".currentLevel", 3).Start().Wait(1).Dismiss();
        // Evaluated left to right: the home bar must be measured before TopOfIn leaves home for
        // the level.
        var (bar, booster) = (TopOf("HomeTab"), TopOfIn("level 12", "HammerButton"));
        Assert.False(_player.Sees(Banner));

        // Goes back home, which TopOfIn left, before the connection brings the banner.
        _player.Call("HomeUIManager.I.OpenHomeUI").Wait(1).Dismiss().Do("net on").Until(Banner).Wait(1);

        Assert.Equal(bar - BannerRoom, TopOf("HomeTab"), tolerance: 1);
        Assert.Equal(booster - BannerRoom, TopOfIn("level 12", "HammerButton"), tolerance: 1);
    }

    [Fact]
    public void An_unreadable_ads_record_starts_a_fresh_one()
    {
        // The outer JSON is whole, but the text stored under "ads" breaks off inside a value, so
        // only that record cannot be read.
        var file = Encoding.UTF8.GetBytes("""{"_keys":["ads"],"_values":["{\"RemoveAds\":tr"]}""");
        var name = _player.Get<string>("Molvar.SaveGameManager.MANDATORY_SAVE_NAME");
        _player.Start().Call("Molvar.SaveGameManager.I.SaveToFile", name, file, false);

        // Seeing the banner shows that the ads still started with the broken record in place.
        _player.Restart().Start().Until(Banner);

        Assert.Equal(0, VideosPaid);
    }

    /// <summary>
    /// Fails if the name matches no item or more than one.
    /// </summary>
    private double TopOf(string name) => Assert.Single(_player.Ui(), item => item.Name == name).Y;

    private double TopOfIn(string level, string name)
    {
        _player.Do(level).Wait(2).Dismiss();
        return TopOf(name);
    }

    private Player Begin(object? config = null)
    {
        // Set before Start, so that the game starts with this config.
        _player.Options = _player.Options with { Config = config };

        // Level 12 carries a bonus level, whose lesson would come before the level's own start.
        return _player.Start().Dismiss().Call("MiniGameUtilities.SetPlayedTutorial").Do("level 12");
    }

    /// <summary>
    /// Returns with the ad still open, so the caller has to watch, close or dismiss it.
    /// </summary>
    private Player AskForVideo() => _player.Call("LogicAdsManager.showAdsToGetCoins", [null]).Until(Ad, 0.1);

    /// <summary>Also waits for the ad to close by itself.</summary>
    private bool LevelEndShowsAd(int level)
    {
        var shown = _player.Call("LogicAdsManager.showInterCompleteLevel", level, null).Wait(1).Sees(Ad);
        // An ad that appeared must be gone two seconds later, so none is left over for the next
        // step. Without one the second wait is skipped, so a call takes one second or three.
        Assert.False(shown && _player.Wait(2).Sees(Ad));
        return shown;
    }
}
