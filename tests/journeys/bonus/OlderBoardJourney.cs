using System.Text.Json.Nodes;

namespace Pebblix.Journeys;

/// <summary>The older line game, in its own scene.</summary>
public sealed class OlderBoardJourney : IDisposable
{
    private const int Cell = 135;

    private readonly Player _player = new(new() { Scene = "older-board" });

    public void Dispose() => _player.Dispose();

    [Fact]
    public void It_is_lost_restarted_and_then_won_through_all_its_levels()
    {
        _player.Until("LEVEL - 1");
        for (var attempt = 0; attempt <= 10; attempt++)
        {
            // From the red ball into the crate.
            Draw([2, 4, 4, 4]);
        }

        Assert.Equal("0", _player.TextOf("BonusMoves"));
        _player.Tap("RestartButton");

        Assert.All([1, 2, 3, 1], level =>
        {
            Assert.Equal(("LEVEL - " + level, "10"), (_player.TextOf("LevelTitle"), _player.TextOf("BonusMoves")));
            Array.ForEach(RoutesOf(level), Draw);
            _player.Until("Level Complete!").Tap("NextButton");
        });
    }

    private int[][] RoutesOf(int level)
    {
        var file = _player.Ask<string>($"call Pebblix.Engine.Content.PathOf _M06DC/LevelFiles/basic-7x7/level_0{level}.txt");
        var routes = JsonNode.Parse(File.ReadAllText(file).Split('\n', 2)[1])!["line_coords"]!.AsArray();
        return [.. routes.Select(route => route!.AsArray().GetValues<int>().ToArray())];
    }

    /// <summary>Takes a row and a column for each cell. The middle cell, 3 and 3, lies in the middle of the view.</summary>
    private void Draw(int[] route) =>
        _player.Do("drag " + string.Join(' ', route.Chunk(2).Select(cell => $"{540 + (cell[1] - 3) * Cell} {960 + (cell[0] - 3) * Cell}")));
}
