namespace Pebblix.Journeys;

/// <summary>Random input at several stages of the game, after which a player can still get home and into a level.</summary>
[Trait("Category", "Soak")]
public sealed class MonkeyJourney : IDisposable
{
    private const string Record = "Pebblix.SaveGameManager.Ins._userData";

    private static readonly int InputsPerRun = Soak.Pick(1_500, 12_500);
    private static readonly int RunsPerStage = Soak.Pick(1, 4);

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>A new player, one who has met the tutorials and the team tab, and one far into the map.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 12)]
    [InlineData(3, 25)]
    [InlineData(4, 90)]
    public void Random_input_throws_nothing_and_leaves_the_game_playable(int seed, int level)
    {
        for (var run = 0; run < RunsPerStage; run++)
        {
            _player.Options = new PlayerOptions { Seed = seed * 100 + run };
            if (run == 0 && level > 1)
            {
                _player.Set(Record + ".currentLevel", level);
            }

            _player.Start().Do($"monkey {InputsPerRun}");
            Assert.Empty(_player.Ask<string[]>("errors"));
            _player.Do("net on").GoHome().StartNextLevel();
            Assert.True(_player.Sees("LevelSettingsButton"), "No level could be started after the monkey.");
            _player.Restart(secondsAway: 600);
        }
    }
}
