using Xunit.Abstractions;

namespace Pebblix.Journeys;

/// <summary>A player who plays on for weeks, by pointer only, with breaks, restarts and spells offline.</summary>
[Trait("Category", "Soak")]
public sealed class LongGameJourney(ITestOutputHelper output) : IDisposable
{
    private const double ThreeWeeks = 21 * 24 * 3600;
    private const int AttemptsPerLevel = 25;
    private const double MostGrowth = 1.1;
    private const int SettlingFrames = 600;

    private static readonly int LastLevel = Soak.Pick(12, 150);
    private static readonly int MeasuredLevel = Soak.Pick(6, 30);
    private static readonly int RestartEvery = Soak.Pick(4, 8);
    private static readonly int OfflineEvery = Soak.Pick(5, 7);

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Weeks_of_play_keep_the_game_sound_and_its_memory_flat()
    {
        var breakBetweenLevels = ThreeWeeks / LastLevel;
        double? memoryAtMeasure = null;
        _player.Start();
        for (var level = 1; level <= LastLevel; level = _player.Level())
        {
            PlayUntilPast(level);
            _player.Clock(breakBetweenLevels);
            ForgetRecords();

            // Memory is compared within one process, so the restarts come before the first reading.
            if (level >= MeasuredLevel && memoryAtMeasure is null)
            {
                memoryAtMeasure = Memory();
            }
            else if (level < MeasuredLevel && level % RestartEvery == 0)
            {
                _player.Restart(secondsAway: 3600).Start();
            }

            if (level % OfflineEvery == 0)
            {
                _player.Do("net off");
                PlayUntilPast(_player.Level());
                _player.Do("net on");
            }
        }

        var memoryAtEnd = Memory();
        var road = _player.GoHome().MapRoad();
        output.WriteLine($"Memory after level {MeasuredLevel}: {memoryAtMeasure} MB; after level {LastLevel}: {memoryAtEnd} MB.");
        output.WriteLine($"The map holds {road.Length} nodes, from {road[0]} to {road[^1]}.");
        Assert.Empty(_player.Ask<string[]>("errors"));
        _player.Restart(secondsAway: 60).Start().GoHome();
        Assert.True(_player.Level() > LastLevel, "The progress was not kept over a restart.");

        // However many levels were won in one process, the map holds what a fresh start does.
        Assert.Equal(_player.MapRoad(), road);
        Assert.True(memoryAtEnd <= MostGrowth * memoryAtMeasure, $"Memory grew from {memoryAtMeasure} MB to {memoryAtEnd} MB.");
    }

    private void PlayUntilPast(int level)
    {
        for (var attempt = 0; _player.Level() <= level; attempt++)
        {
            Assert.True(attempt < AttemptsPerLevel, $"Level {level} was never won.");
            _player.StartNextLevel().FinishLevel();
        }
    }

    // The driver keeps the sounds, events and haptic taps of the game until they are asked for, which no game of a player does:
    // a long session would measure them too.
    private void ForgetRecords() => _player.Do("sounds").Do("events").Do("outside");

    // A window draws every frame and paints ahead in their spare time, where the driver draws only when asked: both readings are
    // taken once the game has drawn as long as a player's would have, so that what waits to be painted ahead is not counted as
    // growth.
    private double Memory() => _player.Do($"frames {SettlingFrames}").Ask<PerfFigures>("perf 60").RssMb;

    /// <summary>The one figure of the driver's measurements that the memory check reads.</summary>
    private sealed record PerfFigures(double RssMb);
}
