/*
 * Starts the game repeatedly against a local file server, and checks which level lists and which
 * bonus schedule come out of the remote values. StartUp restarts the game and adds a new
 * LevelLoadManager, Fetch sets the remote values and raises the callback that announces them, and
 * FileServer.Settle lets the downloads end. That order matters: the callback only reaches a
 * manager that is already there.
 */
using MiniGames.M06DC;
using Pebblix.Board.Tests;
using Pebblix.Bonus;
using Pebblix.Services;
using Pebblix.Testing;

namespace Pebblix.Tests.Bonus;

/// <summary>What start-up makes of the remote values: the lists of levels and the schedule.</summary>
public sealed class BonusListTests : IDisposable
{
    private const string Schedule = "7|5|15";

    private readonly TestStage _game = new();
    private readonly FileServer _server = new();
    private readonly Image _bar = new();

    public BonusListTests() => (_server.Files["one"], _server.Files["two"], _server.Files["empty"]) = ("list one", "list two", "");

    private static string BuiltIn => LevelList.TextOf(LevelLoadManager.DefaultMainLevels);

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_list_is_downloaded_once_for_each_link()
    {
        // Each link gets a start of its own, so the downloaded text must survive restarts. It also
        // survives the start with the default list in between: five starts need only two
        // downloads.
        string[] links = ["storage://one", "storage://one", "default", "storage://one", "storage://two"];

        Assert.Equal(["list one", "list one", BuiltIn, "list one", "list two"], links.Select(MainListFrom).ToList());
        Assert.Equal(["one", "two"], _server.Downloads);
    }

    /// <summary>
    /// The links cover a missing file, an empty one, one over the size limit, a text that is no
    /// location, and a quote that breaks the JSON around it.
    /// </summary>
    [Theory]
    [InlineData("storage://missing")]
    [InlineData("storage://empty")]
    [InlineData("storage://huge")]
    [InlineData("no location")]
    [InlineData("\"broken")]
    public void A_list_that_cannot_be_had_falls_back_on_the_cache_and_then_on_the_built_in_one(string link)
    {
        // One character more than 1048576 is already too long.
        _server.Files["huge"] = new string('x', (1 << 20) + 1);
        Assert.Equal(BuiltIn, MainListFrom(link));

        // A good download fills the cache, so the same bad link now gives that list and no longer
        // the built-in one.
        MainListFrom("storage://one");
        Assert.Equal("list one", MainListFrom(link));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fetch_or_a_download_that_stalls_holds_the_start_for_ten_seconds_and_still_counts_when_it_ends(bool isFetched)
    {
        var lists = StartUp();
        if (isFetched)
        {
            Fetch(Schedule, "storage://one");
        }

        // Nothing pumps the client here, so no download ends.
        _game.Run(9.9f);
        Assert.Equal("", lists.bonusLevelMain);
        // This makes 10.6 seconds in all, past the limit, so the built-in list stands in and
        // loading goes on.
        _game.Run(0.7f);
        Assert.Equal(BuiltIn, lists.bonusLevelMain);
        Assert.Equal(0.5f, _bar.FillAmount, 0.001f);

        if (!isFetched)
        {
            Fetch(Schedule, "storage://one");
        }

        // The download ends after the start has given up on it, and its list still replaces the
        // built-in one.
        FileServer.Settle(_game);
        Assert.Equal("list one", lists.bonusLevelMain);
    }

    /// <summary>
    /// The first number is the first carrier and the second the step: 7, 12, 17. A step of 0 leaves
    /// the first alone, and a fourth field is ignored. A negative start, a missing field or a word
    /// gives no carriers.
    /// </summary>
    [Theory]
    [InlineData(Schedule, new[] { 7, 12, 17 })]
    [InlineData("3|0|15", new[] { 3 })]
    [InlineData("15|2|15|more", new[] { 15, 17, 19 })]
    [InlineData("-1|4|15", new int[0])]
    [InlineData("7|5", new int[0])]
    [InlineData("7|five|15", new int[0])]
    public void The_schedule_names_the_main_levels_that_carry_a_bonus_level(string schedule, int[] carriers)
    {
        var lists = StartUp();
        Fetch(schedule);
        PebblixMiniGameUI.LoadRemoteConfig();

        Assert.Equal(carriers, Enumerable.Range(0, 21).Where(PebblixMiniGameUI.IsBonuslevel));
        // Bonus levels are numbered from 1 in the order of their carriers, so main level 12 has
        // bonus level 2.
        Assert.Equal(Enumerable.Range(1, carriers.Length), carriers.Select(PebblixMiniGameUI.GetLevelOfBonusLevel));
        Assert.Equal(carriers.Length == 0, lists.bonusLevelSub == "disableBL");
    }

    [Fact]
    public void A_negative_skip_price_is_the_default_and_a_malformed_value_switches_bonus_levels_off_for_the_run()
    {
        StartUp();
        Fetch(Schedule);

        // The three values are loaded in turn within one run, when ToList below walks the query.
        // The order counts: the last value is well formed and its price of 30 is read, but the
        // malformed one before it keeps bonus levels off.
        var outcomes = ((string[])["1|2|-5", "1|2", "1|2|30"]).Select(skip =>
        {
            FirebaseRemoteConfigMgr.bonusLevelSkip = skip;
            PebblixMiniGameUI.LoadRemoteConfig();
            return (PebblixMiniGameUI.CoinToSkip, PebblixMiniGameUI.IsMiniGameAvailable());
        });

        Assert.Equal([(120, true), (0, false), (30, false)], outcomes.ToList());
    }

    private LevelLoadManager StartUp()
    {
        _game.Restart();
        return _game.Add(new LevelLoadManager(_game.Add(new LoadingBarHandler(_bar))));
    }

    /// <summary>
    /// The values are set before the callback is raised, so that its listeners find them.
    /// </summary>
    private void Fetch(string schedule, string mainLink = "default")
    {
        FirebaseRemoteConfigMgr.bonusLevel = schedule;
        FirebaseRemoteConfigMgr.bonusLevelMain = $$"""{ "link": "{{mainLink}}" }""";
        _game.Stage.Run(() => FirebaseRemoteConfigMgr.onCompleteFetchData?.Invoke());
    }

    /// <summary>
    /// Goes through one whole start and returns the main list. On the way it checks what holds for
    /// any link: the bar stands at half, and the other list has 28 levels.
    /// </summary>
    private string MainListFrom(string link)
    {
        var lists = StartUp();
        Fetch(Schedule, link);
        FileServer.Settle(_game);

        Assert.Equal(0.5f, _bar.FillAmount, 0.001f);
        Assert.Equal(28, LevelList.TryParse(lists.bonusLevelSub)?.Count);
        return lists.bonusLevelMain;
    }
}
