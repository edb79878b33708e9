/*
 * Feeds ConfigHandler lists of records and checks the pair it returns: the record to use and
 * whether the progress must be reset. Handle builds a new handler for each call, but they all
 * share the test's Event store, so an earlier call leaves the cached copy that a later one can
 * fall back on. The last theory checks on its own how a record turns its season into a theme.
 */
using ORVGameEvent;
using ORVGameEvent.WeeklyChallenge;
using Pebblix.GameEvents;

namespace Pebblix.Weekly.Tests;

/// <summary>Which published record of the weekly challenge runs, and what becomes of the progress when it changes.</summary>
public sealed class ConfigurationTests : WeeklyTests
{
    /// <summary>
    /// The clock stands at 2 March, ten days after this start. A cycle is six days and one of
    /// pause, so 10 = 7 + 3 lies within the second season.
    /// </summary>
    private const string InSeasonTwo = "2026-02-20";
    /// <summary>
    /// Six days before the clock, so the six-day season is over and the day of pause has begun.
    /// </summary>
    private const string InItsPause = "2026-02-24";

    private static readonly Dictionary<string, Action<WeeklyChallengeEventConfig>> Edits = new()
    {
        ["nothing"] = _ => { },
        ["end date"] = config => config.endDate = "2027-01-01",
        ["booster reward"] = config => config.Checkpoints![0].type = "OTime",
        ["start date"] = config => config.startDate = "2026-02-21",
        ["pause"] = config => config.loop!.delay = 0,
        ["themes"] = config => config.Objects = [4, 2],
        ["switched off"] = config => config.enable = false,
        ["too many themes"] = config => config.Objects = [1, 1, 1, 1, 1],
        ["theme 0"] = config => config.Objects = [0],
        ["no checkpoints"] = config => config.Checkpoints = [],
        ["null checkpoint"] = config => config.Checkpoints!.Add(null!),
        ["empty mission"] = config => config.Checkpoints![1].mission = 0,
        ["unknown reward"] = config => config.Checkpoints![2].type = "X",
    };

    /// <summary>
    /// A disabled record is not treated as an invalid one: it leaves no record at all, where an
    /// invalid one is replaced by the cached copy.
    /// </summary>
    [Theory]
    [InlineData("new record, progress kept", "nothing", "end date", "booster reward")]
    [InlineData("new record, reset", "start date", "pause", "themes")]
    [InlineData("no record, reset", "switched off")]
    [InlineData("cached record, progress kept", "too many themes", "theme 0", "no checkpoints", "null checkpoint")]
    [InlineData("cached record, progress kept", "empty mission", "unknown reward")]
    public void A_changed_record_keeps_or_resets_the_progress_and_an_invalid_one_gives_way_to_the_cache(
        string outcome, params string[] edits) => Assert.All(edits, edit =>
        {
            // Caches a valid record afresh for each edit, since the edits of a row share one
            // store.
            Handle(Weekly(InSeasonTwo));
            var fetched = Weekly(InSeasonTwo);
            Edits[edit](fetched);

            var (config, reset) = Handle(fetched).GetConfigToUse(true, 0, 2);

            var record = config is null ? "no" : config == fetched ? "new" : "cached";
            Assert.Equal(outcome, $"{record} record, {(reset ? "reset" : "progress kept")}");
        });

    [Fact]
    public void Without_a_saved_season_the_last_running_record_wins_then_a_paused_one_then_the_nearest_to_come()
    {
        List<WeeklyChallengeEventConfig> records =
            [Weekly(InSeasonTwo), Weekly("2026-03-01"), Weekly(InItsPause), Weekly("2026-03-09"), Weekly("2026-04-01")];

        // Each winner is switched off after its turn, and the same instances are handed over
        // again, so the next pass shows which record comes after it.
        foreach (var expected in ((int[])[1, 0, 2, 3, 4]).Select(index => records[index]))
        {
            Assert.Equal((expected, true), Handle([.. records]).GetConfigToUse(true, 0, 1));
            expected.enable = false;
        }
    }

    [Fact]
    public void A_saved_one_off_record_that_has_ended_hides_no_later_one()
    {
        WeeklyChallengeEventConfig[] records = [OneOff("2026-02-01", "2026-02-08"), OneOff("2026-03-01", "2026-03-08")];
        Handle(records);

        // The two calls differ in the second argument only: 0 asks for a reset, 1 does not, and
        // both pass over the ended record.
        Assert.Equal((records[1], true), Handle(records).GetConfigToUse(true, 0, 0));
        Assert.Equal((records[1], false), Handle(records).GetConfigToUse(true, 1, 0));
    }

    [Fact]
    public void Unreadable_copies_count_as_absent()
    {
        Event.Store.SetString("config_cache", "[{");
        Event.Store.SetString("saved_config_data_0", "7");

        Assert.Null(Handle().GetConfigToUse(true, 0, 2).Config);
        // A good fetched record is still used, but with no readable saved data the progress cannot
        // be kept.
        Assert.True(Handle(Weekly(InSeasonTwo)).GetConfigToUse(true, 0, 2).ResetRequired);
    }

    /// <summary>
    /// Objects count themes from 1, the result from 0. A start on 13 February is 17 days back, two
    /// whole cycles of 7, so the third season wraps round to the first theme, 2, and gives 1. A
    /// season yet to start also takes the first; a theme above 4 or an empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01", 1, 2, 4)]
    [InlineData(InSeasonTwo, 3, 2, 4)]
    [InlineData("2026-02-13", 1, 2, 4)]
    [InlineData("2026-04-01", 1, 2, 4)]
    [InlineData(InSeasonTwo, 0, 5)]
    [InlineData(InSeasonTwo, 0)]
    public void Seasons_take_the_themes_in_turn_and_the_first_stands_in_for_a_missing_one(string start, int theme, params int[] objects)
    {
        var config = Weekly(start);
        config.Objects = [.. objects];

        Assert.Equal(theme, config.GetThemeIndex(themeCount: 4));
    }

    private ConfigHandler Handle(params WeeklyChallengeEventConfig[] fetched) => new(fetched, Settings, RewardCodes.Table, 4, Event);
}
