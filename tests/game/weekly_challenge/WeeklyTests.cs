/*
 * Prepares what the weekly tests share. The constructor makes the device reachable, adds a time
 * server whose reply carries the game clock's own time, and steps the game before the test body
 * runs. Weekly, OneOff and Ladder build new records on each call, so a test can edit one without
 * changing another.
 */
using ORVGameEvent;
using ORVGameEvent.WeeklyChallenge;
using Pebblix.GameEvents.Tests;
using Pebblix.Platform;
using TimeServer;

namespace Pebblix.Weekly.Tests;

/// <summary>Base of the weekly tests: an event with a store, and an internet clock at 10:00 on Monday, 2 March 2026.</summary>
public abstract class WeeklyTests : LiveEventTests
{
    protected WeeklyTests()
    {
        // The "R" format writes the date as an HTTP date header has it, in GMT and whole seconds.
        var headers = new Dictionary<string, string> { ["date"] = Game.Clock.GetUtcNow().ToString("R") };
        Device.SetReachability(() => true);
        Game.Add(new TimeServerManager(["clock"], _ => Task.FromResult(new WebReply(new Uri("http://localhost"), 200, headers, []))));
        Game.Step(2);
    }

    protected static ConfigData Settings => WeeklySettings.Config;

    protected FakeEvent Event { get; } = new();

    /// <summary>Seasons of six days with a day's pause.</summary>
    protected static WeeklyChallengeEventConfig Weekly(string start, string? end = null) => new()
    {
        enable = true,
        startDate = start,
        endDate = end,
        loop = new EventLoopConfig { type = "day", value = 6, delay = 1 },
        Objects = [2, 4],
        Checkpoints = Ladder(10, 20, 30),
    };

    protected static WeeklyChallengeEventConfig OneOff(string start, string end)
    {
        var config = Weekly(start, end);
        config.loop = new EventLoopConfig { type = "none" };
        return config;
    }

    protected static List<CheckPointData> Ladder(params int[] missions) =>
        [.. missions.Select(mission => new CheckPointData { mission = mission, reward = mission, type = "C" })];
}
