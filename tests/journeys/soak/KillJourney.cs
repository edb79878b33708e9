namespace Pebblix.Journeys;

/// <summary>A game killed at random moments of play always starts again, with the progress it had saved.</summary>
[Trait("Category", "Soak")]
public sealed class KillJourney : IDisposable
{
    private const double SavedWithin = 1.5;

    private static readonly int Kills = Soak.Pick(8, 200);

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_game_killed_at_any_moment_starts_again_with_its_progress()
    {
        var random = new Random(7);
        _player.Start();
        for (var kill = 0; kill < Kills; kill++)
        {
            _player.GoHome();
            var levelBefore = _player.Level();
            _player.StartNextLevel();

            // Somewhere in the level, in its popups, or on the way back to the map.
            var moment = random.Next(3);
            if (moment > 0)
            {
                _player.Autoplay();
            }

            var settled = moment == 2;
            _player.Wait((settled ? SavedWithin : 0) + random.NextDouble() * 3);
            var levelAtKill = _player.Level();
            _player.Kill(secondsAway: random.Next(3600)).Start();

            if (settled)
            {
                Assert.Equal(levelAtKill, _player.Level());
            }
            else
            {
                Assert.InRange(_player.Level(), levelBefore, levelAtKill);
            }
        }

        Assert.Empty(_player.Ask<string[]>("errors"));
    }
}
