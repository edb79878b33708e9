/*
 * Buys, wins and refills things through the game's own buttons and reads the balance back, to
 * catch a grant that comes twice, gets lost in a quit or is shown wrongly. The helpers build on
 * one another: Home sets a level and starts the game, the Open methods go on from there to one
 * shop or popup, and ScrollTo brings a button within reach. They hand back the shared player, so
 * calls chain, and the waits in a chain decide how far a grant has come when the test looks.
 * Clashes works on the list of interface items instead, comparing the boxes of words.
 */
using System.Text.Json;

namespace Pebblix.Journeys;

/// <summary>Whatever the shop, the booster shops and the lives popup give or take changes the balance exactly once.</summary>
public sealed class ShopTests : IDisposable
{
    private const string Store = "Pebblix.SaveGameManager.Ins";
    private const string Record = Store + "._userData";
    private const string Grants = "IAPGameManager.instance";
    private const int StartCoins = 150;
    private const int StartBoosters = 3;
    private const int Day = 24 * 3600;

    private readonly Player _player = new();

    private int Coins => _player.Get<int>(Record + ".coin");

    private int Hammers => _player.Get<int>(Record + ".boosterHammer");

    private int Tickets => _player.Get<int>(Record + ".nSkipTicket");

    private int Lives => _player.Ask<int>($"call {Store}.GetHeart");

    private TimeSpan UnlimitedTime => _player.Get<DateTime>(Store + ".UnlimitHeartExpiryDate") - _player.Get<DateTime>("Clock.Now");

    /// <summary>
    /// The difference is negative once the expiry has passed, hence the floor of zero. Rounding
    /// swallows the seconds played since a grant: 23.998 hours count as 24.
    /// </summary>
    private int UnlimitedHours => (int)Math.Max(0, Math.Round(UnlimitedTime.TotalHours));

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_bundle_pressed_twice_arrives_once_as_coins_then_lives_then_boosters()
    {
        Home().Tap("CoinCounter").Wait(1.5).Tap("GetLegendBundle").Tap("GetLegendBundle").Wait(1);
        Assert.Equal((StartCoins, 0, StartBoosters), (Coins, UnlimitedHours, Hammers));

        // Coins land between one and two seconds after the press, lives by the third second,
        // boosters by the seventh. Counting the second press too would end at 20150 coins, 48
        // hours and 51 hammers.
        _player.Wait(1);
        Assert.Equal((10150, 0, StartBoosters), (Coins, UnlimitedHours, Hammers));
        _player.Wait(1);
        Assert.Equal((10150, 24, StartBoosters), (Coins, UnlimitedHours, Hammers));
        _player.Wait(4);

        Assert.Equal((10150, 24, 27), (Coins, UnlimitedHours, Hammers));
        Assert.Equal("27", _player.TextOf("HeldHammer"));
        Assert.Equal("10150", _player.Tap("Close").Wait(0.5).TextOf("CoinCount"));
    }

    /// <summary>
    /// Each name picks an arm of the switch in the test below; "New Friend in its popup" has none
    /// of its own and takes the last.
    /// </summary>
    public static TheoryData<string> PressedRows =>
    [
        "Legend Bundle in the shop", "Giant Bundle in More Offers", "New Friend on the shop page", "Remove Ads in its popup",
        "New Friend in its popup", "Free Coins after a video in More Offers", "Remove Ads when out of moves",
        "Break in the piggy bank",
    ];

    [Theory]
    [MemberData(nameof(PressedRows))]
    public void A_fly_in_starts_on_the_row_pressed_and_its_words_cover_no_other_words_but_on_a_plate_of_their_own(string road)
    {
        const double Step = 0.05, Flight = 7;
        // The first argument of each arm opens the screen while it is evaluated, so before the row
        // is measured and the button tapped.
        var pressed = road switch
        {
            "Legend Bundle in the shop" => Press(Home().Tap("CoinCounter").Wait(1.5), "GetLegendBundle", "LegendBundleCard"),
            "Giant Bundle in More Offers" => Press(OpenMoreOffers(), "GetGiantBundle", "GiantBundleCard"),
            "New Friend on the shop page" => Press(Home().Tap("ShopTab").Wait(1), "GetNewFriend", "NewFriendCard"),
            "Remove Ads in its popup" => Press(Home().Tap("RemoveAdsButton").Wait(0.5), "TakeRemoveAds", "TakeRemoveAds"),
            "Break in the piggy bank" => Press(OpenPiggyBank(), "BreakButton", "BreakButton"),
            "Remove Ads when out of moves" => Pressed(OutOfMoves(), "GetButton", "RemoveAdsOffer"),
            "Free Coins after a video in More Offers" => Watched(Press(OpenMoreOffers(), "WatchForCoins", "WatchAdsCard")),
            _ => Press(Home().Call("PopupController.instance.LoadPopup", "NewFriends").Wait(1), "TakeNewFriend", "TakeNewFriend"),
        };

        // The amount pops up a little above the middle of the row, where the fly-in starts.
        var amount = Assert.Single(_player.Wait(0.4).Area("FlyingAmount"));
        // Y grows downwards, so a positive difference puts the amount higher. With the row's
        // middle at 900, the amount's must lie between 720 and 840.
        Assert.InRange(pressed.Y + (pressed.Height / 2) - (amount.Y + (amount.Height / 2)), 60, 180);
        for (var seconds = 0.4 + Step; seconds < Flight; seconds += Step)
        {
            var clashes = Clashes(_player.Wait(Step).Ui(), [.. FlyInPlates.SelectMany(_player.Area)]);
            Assert.False(clashes.Any(), $"{road}, {seconds:0.00} s after the press: {string.Join(", ", clashes)}");
        }

        UiItem Press(Player player, string button, string row) => Pressed(ScrollTo(button), button, row);

        UiItem Pressed(Player player, string button, string row)
        {
            var pressed = player.Area(row).Last();
            player.Tap(button);
            return pressed;
        }

        // The row is measured before the video, but the fly-in starts only once the video is
        // closed, so the caller's timing begins at that last tap.
        UiItem Watched(UiItem pressed)
        {
            _player.Until("CloseAd").Wait(6).Tap("CloseAd");
            return pressed;
        }
    }

    [Fact]
    public void The_lives_counters_show_unlimited_lives_only_while_the_player_holds_them()
    {
        Home().Call(Store + ".ForceUpdateLive", 4);
        OpenMoreOffers();
        ScrollTo("GetGiantBundle").Tap("GetGiantBundle");

        // Five seconds, frame by frame, so that the grant arrives inside the loop and the frame of
        // the change is looked at too.
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            var held = _player.Wait(1 / 60.0).Ask<bool>($"call {Store}.isUnlimitHeartTime");
            var ui = _player.Ui();
            var times = ui.Where(item => item.Name == "LivesTime").Select(item => item.Text).ToList();
            var counts = ui.Count(item => item.Name == "LivesCount");
            // While unlimited lives are held there is no count and every time shown is a positive
            // duration; otherwise there are as many counts as times.
            Assert.True(held ? counts == 0 && times.All(IsUnlimitedTime) : counts == times.Count,
                $"frame {frame}: {(held ? "unlimited" : "counted")} lives shown as {string.Join(", ", times)} with {counts} counts");
        }

        Assert.Equal(12, UnlimitedHours);
    }

    [Fact]
    public void Each_booster_shop_shows_the_balance_once_where_the_level_screen_shows_it()
    {
        OpenHammerShop();
        foreach (var shop in new[] { "ShopHammerBooster", "ShopBroomBooster", "ShopShuffleBooster", "ShopFanBooster" })
        {
            _player.Call("PebblixManager.Ins.GameUIManager.ShowPopUp", shop, true).Wait(1);

            var balances = _player.Ui().Where(item => item.Types.Contains("Label") && item.Text == $"{StartCoins}");
            var places = balances.Select(item => (item.X, item.Y));
            // Labels at the same spot count as one, so a shop may repeat the level screen's
            // balance only exactly on top of it. No such label at all fails too.
            Assert.Single(places.Distinct());
            _player.Dismiss();
        }
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(2)]
    [InlineData(3.2)]
    [InlineData(6)]
    public void Overlapping_grants_all_arrive_wherever_a_quit_cuts_them_short(double seconds)
    {
        Home().Call(Grants + ".onCompleteBuyMegaBundle").Wait(0.1)
            .Call(Grants + ".onCompleteBuySuperBundle").Call(Grants + ".onCompleteBuyCoins", 750);

        // Whatever is still in flight when the game stops has to be in the balance after the next
        // start: 6150 coins, 6 hours and 11 hammers, the same for each of the four waits.
        _player.Wait(seconds).Restart().Start();

        Assert.Equal((StartCoins + 3750 + 1500 + 750, 6, StartBoosters + 6 + 2), (Coins, UnlimitedHours, Hammers));
    }

    [Fact]
    public void Each_one_time_offer_pays_and_leaves_the_shop_for_good()
    {
        Home().Tap("RemoveAdsButton").Wait(0.5).Tap("TakeRemoveAds").Wait(2).Dismiss().Tap("ShopTab").Wait(1);
        Assert.Equal((450, false, false), (Coins, _player.Sees("GetRemoveAds"), _player.Sees("AdBanner")));

        _player.Tap("GetNewFriend").Wait(4).Restart();
        Home().Tap("CoinCounter").Wait(1.5);

        Assert.Equal((1200, StartBoosters + 1), (Coins, Hammers));
        Assert.DoesNotContain(["GetRemoveAds", "GetNewFriend", "GetTickets5"], _player.Sees);
    }

    [Fact]
    public void Tickets_pay_for_the_coin_video_until_the_daily_limit_which_lifts_at_midnight()
    {
        Home(level: 37).Tap("CoinCounter").Wait(1.5);
        ScrollTo("GetTickets25").Tap("GetTickets25").Tap("GetTickets25").Wait(2);
        Assert.Equal((25, "25"), (Tickets, _player.TextOf("TicketCount")));

        ScrollTo("MoreOffers").Tap("MoreOffers").Wait(0.5);
        ScrollTo("WatchForCoins");
        // Eleven rounds of two presses spend only ten tickets, for 100 coins in all: the second
        // press of a round does nothing, nor does the eleventh round.
        for (var i = 0; i < 11; i++)
        {
            _player.Tap("WatchForCoins").Tap("WatchForCoins").Wait(4);
        }

        Assert.Equal((StartCoins + 100, 15, false), (Coins, Tickets, _player.Sees("ViewsLeft")));
        var now = _player.Get<DateTime>("Clock.Now");
        // The clock moves to just before the game's own midnight, where the button counts down,
        // and three more seconds bring the ten views back.
        var untilMidnight = (now.Date.AddDays(1) - now).TotalSeconds;
        Assert.Equal("00:00:01", _player.Clock(untilMidnight - 3).Wait(0.5).TextOf("WatchForCoins"));
        Assert.Equal("10", _player.Wait(3).TextOf("ViewsLeft"));
    }

    /// <summary>
    /// 600 is the least that can be broken: 599 stays in the bank, while 700 is paid out whole.
    /// </summary>
    [Theory]
    [InlineData(599, 0)]
    [InlineData(700, 700)]
    public void The_shop_breaks_only_a_piggy_bank_that_holds_enough(int saved, int paid)
    {
        Home().Call(Store + ".SavePiggyNoti").Set(Record + ".piggyCoin", saved).Tap("ShopTab").Wait(1);
        ScrollTo("MoreOffers").Tap("MoreOffers").Wait(0.5);

        ScrollTo("GetPiggyBank").Tap("GetPiggyBank").Wait(0.5).Restart().Start();

        Assert.Equal((StartCoins + paid, saved - paid), (Coins, _player.Get<int>(Record + ".piggyCoin")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_booster_pack_is_bought_once_however_often_it_is_pressed(bool quitInFlight)
    {
        OpenHammerShop().Events();
        // Ten cost more than 150 coins, so the press leads to the shop and neither pays nor
        // reports.
        _player.Tap("Buy10").Until("ShopPopup").Tap("Close");
        Assert.Equal((StartCoins, 0), (Coins, ResourceReports()));

        // Three cost all 145 coins. The press on Buy1 comes less than a second later and must find
        // nothing left to spend, so the coins have to go at the purchase, not when the boosters
        // arrive.
        _player.Call(Record + ".ForceUpdateCoin", 145).Tap("Buy3").Wait(0.4);
        _player.Tap("HammerButton").Wait(0.5).Tap("Buy1");
        if (quitInFlight)
        {
            _player.Restart().Start();
        }
        else
        {
            _player.Wait(3);
            Assert.Equal(2, ResourceReports());
        }

        Assert.Equal((0, 3), (Coins, Hammers));
    }

    [Fact]
    public void A_booster_video_uses_up_its_view_but_pays_and_is_reported_only_when_watched_to_the_end()
    {
        OpenHammerShop().Events();
        // Closing the video as soon as it can be closed counts as not watched; WatchVideo stays
        // six seconds longer.
        _player.Tap("WatchForBooster").Until("CloseAd").Tap("CloseAd").Wait(5);
        Assert.Equal((0, 0), (Hammers, ResourceReports()));
        Assert.False(_player.Tap("WatchForBooster").Wait(1).Sees("CloseAd"));

        _player.Clock(Day).Wait(0.1).Tap("WatchForBooster");
        WatchVideo();

        Assert.Equal((1, StartCoins), (Hammers, Coins));
    }

    /// <summary>
    /// From three lives: 150 coins are spent and fill up to five, 149 open the shop instead, and in
    /// the last case two refill times pass with the popup open, so no life is missing and nothing
    /// is charged.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 0, 5)]
    [InlineData(149, 0, 149, 3)]
    [InlineData(150, (2 * SaveGameManager.NextHeartSeconds) + 100, 150, 5)]
    public void A_refill_is_charged_only_with_enough_coins_and_a_life_missing(int coins, int secondsOpen, int coinsLeft, int lives)
    {
        OpenLives().Call(Record + ".ForceUpdateCoin", coins).Clock(secondsOpen);

        _player.Tap("RefillLives").Wait(0.5);

        Assert.Equal((coinsLeft, lives, coins < 150), (Coins, Lives, _player.Sees("ShopPopup")));
    }

    [Fact]
    public void After_a_failed_video_the_reopened_lives_popup_offers_another()
    {
        OpenLives().Tap("WatchForLife").Until("CloseAd").Tap("CloseAd").Wait(5);
        Assert.Equal(3, Lives);

        _player.Tap("Close").Wait(0.5).Tap("LivesCounter").Wait(0.5).Tap("WatchForLife");
        WatchVideo();

        Assert.Equal((4, "4", false), (Lives, _player.TextOf("LivesCount"), _player.Sees("LivesPopup")));
    }

    /// <summary>
    /// The level is set before the start. Two rounds of waiting and dismissing also close a popup
    /// that follows the first.
    /// </summary>
    private Player Home(int level = 33) => _player.Set(Record + ".currentLevel", level).Start().Wait(3).Dismiss().Wait(3).Dismiss();

    private Player OpenPiggyBank()
    {
        _player.Set(Record + ".piggyCoin", 600);
        return Home().Call("PopupController.instance.LoadPopup", "PiggyBank").Wait(1);
    }

    /// <summary>A level of one move, played, which leaves the out-of-moves popup with its offers standing below it.</summary>
    private Player OutOfMoves()
    {
        var level = JsonSerializer.Serialize(new
        {
            number = 30,
            moves = 1,
            width = 6,
            height = 6,
            goals = new[] { new { type = "CollectMultiColorDots", amount = 100 } },
            tiles = Enumerable.Repeat("R R R G G G", 6),
        });
        // The second serialization turns the JSON into one quoted string, which the command takes
        // as a single argument.
        Home().Do($"level 30 {JsonSerializer.Serialize(level)}").Wait(1).Link("0,0 1,0 2,0").Settle();
        return _player.Until("ContinuePopup").Wait(1.5);
    }

    private Player OpenMoreOffers()
    {
        Home().Tap("CoinCounter").Wait(1.5);
        return ScrollTo("MoreOffers").Tap("MoreOffers").Wait(0.5);
    }

    private Player OpenLives() => Home().Call(Store + ".ForceUpdateLive", 3).Wait(1).Tap("LivesCounter").Wait(0.5);

    private Player OpenHammerShop() =>
        Home().Set(Record + ".boosterHammer", 0).Call("HomeUIManager.instance.playGame").Wait(4).Dismiss().Tap("HammerButton").Wait(1);

    private void WatchVideo() => _player.Until("CloseAd").Wait(6).Tap("CloseAd").Wait(3);

    private static readonly string[] FlyInWords = ["FlyingAmount", "RewardAmount", "RewardName"];

    private static readonly string[] FlyInPlates = ["FlyInBand", "FlyingAmountPlate", "BoosterBacking"];

    /// <summary>
    /// Text that is missing or no duration fails, as does 00:00:00.
    /// </summary>
    private static bool IsUnlimitedTime(string? text) => TimeSpan.TryParse(text, out var left) && left > TimeSpan.Zero;

    /// <summary>
    /// The fly-in's words that stand on others, whether the screen's own or the fly-in's: those of the topmost popup, or of the
    /// screen when none is up. A word that lies wholly on a plate of the fly-in that hides what is beneath it clashes with no
    /// word beneath, but still with the fly-in's other words.
    /// </summary>
    private static IEnumerable<string> Clashes(UiItem[] ui, UiItem[] plates)
    {
        // Later items lie above earlier ones. Without a popup the index is -1, which Math.Max
        // turns into 0, the whole screen.
        var top = Array.FindLastIndex(ui, item => item.Types.Any(type => type.Contains("Popup", StringComparison.Ordinal)));
        var words = ui.Where(item => FlyInWords.Contains(item.Name) && !string.IsNullOrEmpty(item.Text)).ToList();
        var beneath = ui.Skip(Math.Max(0, top)).Where(item =>
            item.Types.Contains("Label") && !FlyInWords.Contains(item.Name) && !string.IsNullOrEmpty(item.Text));
        foreach (var (i, word) in words.Index())
        {
            var covered = plates.Any(plate => plate.Opacity >= 1 && Within(word, plate));
            // Skipping up to and including the word itself compares each pair of fly-in words
            // once: of three, the first meets two and the second one.
            var others = words.Skip(i + 1).Concat(covered ? [] : beneath);
            foreach (var other in others.Where(other => Overlap(word, other)))
            {
                yield return $"{word.Text} on {other.Text}";
            }
        }
    }

    private static bool Within(UiItem inner, UiItem outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width
        && inner.Y + inner.Height <= outer.Y + outer.Height;

    // Words whose boxes touch do not overlap.
    private static bool Overlap(UiItem one, UiItem other)
    {
        // Boxes must share more than two units both ways. A box from 0 to 100 overlaps one that
        // starts at 97, since 98 is beyond 97, but not one that starts at 99.
        const float Touch = 2;
        return one.X + one.Width - Touch > other.X && other.X + other.Width - Touch > one.X
            && one.Y + one.Height - Touch > other.Y && other.Y + other.Height - Touch > one.Y;
    }

    /// <summary>
    /// Events hands over only what was logged since its last call, so a test empties it first and
    /// each count starts afresh.
    /// </summary>
    private int ResourceReports() => _player.Wait(0.1).Events().Count(logged => logged.Name == "resource_change");

    private Player ScrollTo(string name)
    {
        // The wheel turns one way only, so a button already passed is not found. After 40 turns
        // the method returns without an error, and the missing button shows only in what the
        // caller does next.
        for (var turns = 0; turns < 40 && !_player.Ui().Any(item => item is { Pressable: true, Y: < 1400 } && item.Name == name); turns++)
        {
            _player.Do("wheel 540 1000 -3").Wait(0.6);
        }

        return _player;
    }
}
