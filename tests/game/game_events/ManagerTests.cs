/*
 * Follows the live-event manager from reading its configuration to telling the joined events about
 * it. Tests publish JSON under a key, call the manager as the game would, and compare what the
 * fake events heard. The order matters in most of them: hooks before a usable configuration, a
 * fetch before the manager exists, and rewards that finish while others wait.
 */
using ORVGameEvent;

namespace Pebblix.GameEvents.Tests;

/// <summary>The live-event manager: configurations, the arrival home, messages and invented players.</summary>
public sealed class ManagerTests : LiveEventTests
{
    /// <summary>
    /// Empty, cut off, of the wrong type, or null: each of these must count as no configuration at
    /// all, without an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"events\": [")]
    [InlineData("{\"events\": 3}")]
    [InlineData("null")]
    public void Until_a_usable_configuration_comes_level_hooks_are_dropped_and_the_last_arrival_home_is_held(string unusable)
    {
        var button = new Node();
        var weekly = Join(new FakeEvent { InHomeButton = button });
        Publish("GameEvent", unusable);

        GameEventManager.FetchConfig();
        GameEventManager.I.OnEnterHome(3);
        // The second arrival replaces the first one held, while the start of a level below is not
        // kept.
        GameEventManager.I.OnEnterHome(4);
        GameEventManager.I.OnPlayGame();
        Assert.Empty(weekly.Heard);
        Assert.False(button.ActiveSelf);

        Publish("GameEvent", "{}");
        GameEventManager.FetchConfig();
        GameEventManager.FetchConfig();
        GameEventManager.I.OnPlayGame();
        // The first good fetch releases the held arrival, the second does not repeat it. The only
        // play heard is the one after the configuration came.
        Assert.Equal(["fetch", "home 4", "fetch", "play"], weekly.Heard);
    }

    [Fact]
    public void A_fetch_that_comes_before_the_manager_is_replayed_when_it_is_created()
    {
        Publish("GameEvent", "{}");
        GameEventManager.FetchConfig();
        var (manager, weekly) = (new GameEventManager(), Game.Add(new FakeEvent()));
        manager.AddEvent(weekly);

        // Joining the stage sets off the replay, so the event was added beforehand to be there
        // when it comes.
        Game.Add(manager);

        Assert.Equal(["fetch"], weekly.Heard);
    }

    /// <summary>
    /// Record b is dropped because its own JSON is broken, and the null entry is passed over. An
    /// empty kind takes all kinds but lists the repeated key a once; a kind in other letter case
    /// matches nothing.
    /// </summary>
    [Theory]
    [InlineData("collectobject", "a d")]
    [InlineData("", "a c d")]
    [InlineData("CollectObject", "")]
    public void An_event_gets_the_readable_records_of_its_kind_in_order(string kind, string keys)
    {
        var weekly = Join(new FakeEvent());
        Publish("GameEvent", """
            { "events": [ { "key": "a", "type": "collectobject" }, { "key": "b", "type": "collectobject" }, null,
              { "key": "c", "type": "tournament" }, { "key": "a", "type": "" }, { "key": "d", "type": "collectobject" } ] }
            """);
        Array.ForEach(["a", "c", "d"], key => Publish(key, """{ "enable": true, "loop": { "type": "day", "value": 6 } }"""));
        Publish("b", "{ garbage");

        var records = weekly.FetchEvents<DefaultEventConfig>(kind);

        Assert.Equal(keys, string.Join(' ', records.Select(record => record.Key)));
        // The published JSON has no delay, so -1 is the default of the record.
        Assert.All(records, record => Assert.True(record is { enable: true, loop: { value: 6, delay: -1 } }));
    }

    [Fact]
    public void Home_rewards_play_one_event_at_a_time_before_the_home_screen_goes_on()
    {
        var (first, second) = (Join(new FakeEvent("a")), Join(new FakeEvent("b")));
        var (firstDue, secondDue, completions) = (1, 1, 0);
        // Each question lowers the counter, so the event has a reward due once, and the counter
        // also shows whether it was asked.
        first.HomeRewards = () => firstDue-- > 0;
        second.HomeRewards = () => secondDue-- > 0;

        GameEventManager.I.CheckRewardsOnButtonAtHome(() => completions++);
        // The second event reports an end out of turn. It must not move the queue on, which is why
        // its counter is still 1.
        second.CompletedShowRewardsOnButtonAtHome();
        Assert.Equal(1, secondDue);
        first.CompletedShowRewardsOnButtonAtHome();
        // Now the second event has been asked and is playing, so the home screen still waits for
        // it.
        Assert.Equal((0, 0), (secondDue, completions));
        second.CompletedShowRewardsOnButtonAtHome();
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_event_that_reports_its_end_while_it_is_asked_releases_the_home_screen_once()
    {
        var weekly = Join(new FakeEvent());
        var completions = 0;
        weekly.HomeRewards = () =>
        {
            // The answer is changed before reporting the end, or a repeated question would run
            // into this function again. Returning true afterwards claims a show that is already
            // over, which must neither block the home screen nor release it twice.
            weekly.HomeRewards = () => false;
            weekly.CompletedShowRewardsOnButtonAtHome();
            return true;
        };

        GameEventManager.I.CheckRewardsOnButtonAtHome(() => completions++);

        Assert.Equal(1, completions);
    }

    [Fact]
    public void Messages_and_cloud_data_reach_only_the_event_that_they_name()
    {
        var (weekly, other) = (Join(new FakeEvent { Data = "" }), Join(new FakeEvent("other")));

        GameEventManager.I.SendMessage(GameEventFunction.WeeklyChallenge.GetLevelData, new() { ["n"] = 7 });
        GameEventManager.I.SendMessage(GameEventFunction.WeeklyChallenge.OnMatch, []);
        Assert.Equal(["level 7"], weekly.Heard.Concat(other.Heard));
        Assert.Contains("error: SendMessage OnMatch has no receiver!", Logged);

        // The event whose data is null is left out, while one with an empty text is listed.
        Assert.Equal([("collectobject", "")], GameEventManager.I.GetAllGameEventData());
        // A number from the cloud arrives as text, 12L as "12", and a null leaves an empty text.
        GameEventManager.I.SetAllGameEventData(new Dictionary<string, object?> { ["other"] = 12L, ["collectobject"] = null });
        Assert.Equal(("", "12"), (weekly.Data, other.Data));
        GameEventManager.I.DeteteAllGameEventData();
        Assert.Equal("", other.Data);
    }

    /// <summary>
    /// The name must match in letter case too; otherwise the value is the member numbered zero,
    /// here OnMatch.
    /// </summary>
    [Theory]
    [InlineData("GetLevelData", GameEventFunction.WeeklyChallenge.GetLevelData)]
    [InlineData("getleveldata", GameEventFunction.WeeklyChallenge.OnMatch)]
    public void A_stored_text_reads_as_its_member_or_else_as_zero(string text, GameEventFunction.WeeklyChallenge member) =>
        Assert.Equal(member, new EnumString<GameEventFunction.WeeklyChallenge> { StringValue = text }.EnumValue);

    [Fact]
    public void Invented_players_never_share_a_name()
    {
        var names = GESocial_Adapter.FakeNames;
        // The trailing space in the first name is part of the data, so the list must not be
        // trimmed.
        Assert.Equal(("Aaren ", "Zuzana"), (names[0], names[^1]));
        Assert.Equal(names.Order(StringComparer.Ordinal), names);

        // A request larger than the supply of names gives 4945 different ones, and a negative
        // count gives an empty list.
        Assert.Equal(4945, GESocial_Adapter.GetFakeUsers(10000).DistinctBy(user => user["displayName"]).Count());
        Assert.Empty(GESocial_Adapter.GetFakeUsers(-1));
    }
}
