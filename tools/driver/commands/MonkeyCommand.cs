/*
 * Fires a given number of random actions at the game, each drawn from a weighted table of taps,
 * drags, keys, waits and interruptions. Every choice comes from one random source seeded from the
 * game's options and kept between calls, so a second run goes on from where the first stopped.
 */
namespace Pebblix.Driver;

/// <summary>Plays at random, to shake out exceptions. It has a seeded source of its own, which leaves the game's chance alone.</summary>
internal sealed class MonkeyCommand(GameRun game)
{
    private const float LongestStride = 170;
    private const int MostStrides = 6;

    private static readonly string[] Texts = ["a", "Pebble 42", " ", "<color=red>", "ünï 名前 😀", new('W', 300)];

    private readonly Random _random = new(game.Options.Seed);

    /// <summary>Leaves the network as it found it.</summary>
    [Command("monkey")]
    public void Play(int actions)
    {
        (int Weight, Action Act)[] table =
        [
            (40, TapControl),
            (10, () => game.Hand.Tap(Anywhere())),
            (20, Drag),
            (3, () => game.Hand.Wheel(Anywhere(), _random.Next(-5, 6))),
            (4, () => game.Hand.Press(Pick(Enum.GetValues<Key>()), Pick(Enum.GetValues<KeyModifiers>()))),
            (3, () => game.Hand.Type(Pick(Texts))),
            (16, () => game.Wait(_random.NextDouble() * 2)),
            (2, StepAway),
            (2, () => game.Online = !game.Online),
        ];
        // Each action is repeated by its weight, so a uniform pick follows the weights. They add
        // up to 100, which makes TapControl 40 picks in 100.
        var choices = table.SelectMany(row => Enumerable.Repeat(row.Act, row.Weight)).ToArray();
        var wasOnline = game.Online;
        for (var i = 0; i < actions; i++)
        {
            Pick(choices)();
        }

        game.Online = wasOnline;
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    private Vector2 Anywhere() => Hand.FromTopLeft(_random.NextSingle() * View.Width, _random.NextSingle() * View.Height);

    private void TapControl()
    {
        // Only controls that a tap would reach are candidates; with none, the tap lands anywhere.
        var controls = Sight.All().FindAll(one => one.Widget is not null && one.IsReachable);
        game.Hand.Tap(controls.Count > 0 ? Pick(controls).Area.Center : Anywhere());
    }

    private void Drag()
    {
        List<Vector2> points = [Anywhere()];
        // Next gives 0 to 5 and the loop includes 0, so a drag has 1 to 6 strides. Each axis moves
        // by -170, 0 or 170, so a stride may also stand still.
        for (var left = _random.Next(MostStrides); left >= 0; left--)
        {
            points.Add(points[^1] + new Vector2(_random.Next(-1, 2), _random.Next(-1, 2)) * LongestStride);
        }

        game.Hand.Drag(points);
    }

    private void StepAway()
    {
        // A full-screen ad holds a pause of its own, which coming back must not lift.
        var wasPaused = game.Stage.IsPaused;
        // The calendar moves on by up to 599 seconds while the game is paused, as when the player
        // leaves the app and returns.
        game.Stage.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromSeconds(_random.Next(600)));
        game.Stage.SetPaused(wasPaused);
    }
}
