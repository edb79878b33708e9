/*
 * Checks how a level's design becomes LevelData, when a design is replaced by a built-in one, and
 * what the built-in list and the coin record hold. Parse fills a new LevelData from a JSON node,
 * while the tests of LevelLoadManager compare the nodes themselves by identity.
 */
using System.Text.Json.Nodes;
using MiniGames.M06DC;
using Pebblix.Testing;

namespace Pebblix.Tests.Bonus;

public sealed class BonusLevelDataTests : IDisposable
{
    private readonly TestStage _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_level_is_read_leniently_and_only_once()
    {
        // Numbers may come as text, 6.9 is cut to 6 and a null cell becomes 0. Line coordinates
        // are taken in pairs, so the single 4 at the end becomes (4, 0). The missing moves give 0.
        var level = Parse(JsonNode.Parse("""{ "rows": "5", "cols": 6.9, "cells": [[-1, null, "2"]], "line_coords": [[2, 3, 4]] }"""));
        // A second parse of the same object is ignored, so the null does not wipe what was read.
        level.ParseLevelFromJSONNode(null);

        Assert.Equal((null, 5, 6, 0), (level.Id, level.GridRows, level.GridCols, level.Moves));
        Assert.Equal([[-1, 0, 2]], level.GridCells);
        Assert.Equal([[new CellPos(2, 3), new CellPos(4, 0)]], level.LinePositions);
    }

    /// <summary>
    /// Everything before the first line break is the id, trimmed of the space and the carriage
    /// return, and null when blank. Text without a line break yields neither an id nor a level.
    /// </summary>
    [Theory]
    [InlineData("first \r\n{ \"rows\": 7 }", "first", 7)]
    [InlineData("\n{ \"rows\": 7 }", null, 7)]
    [InlineData("{ \"rows\": 7 }", null, 0)]
    public void The_text_form_is_an_id_line_and_an_object(string text, string? id, int rows) =>
        Assert.Equal((id, rows), (LevelData.FromText(text).Id, LevelData.FromText(text).GridRows));

    /// <summary>
    /// Each row changes one key of a playable 3x3 design; a null value only removes it. An empty
    /// list of cells is accepted, but a missing one is not. A line needs more than one cell and
    /// must stay on the board: column 3 is already outside.
    /// </summary>
    [Theory]
    [InlineData("moves", "0", true)]
    [InlineData("cells", null, false)]
    [InlineData("cells", "[1, 2]", false)]
    [InlineData("cells", "[[0, 3]]", false)]
    [InlineData("cells", "[[1]]", false)]
    [InlineData("rows", "0", false)]
    [InlineData("cols", "100000", false)]
    [InlineData("line_coords", "[]", false)]
    [InlineData("line_coords", "[[1, 1]]", false)]
    [InlineData("line_coords", "[[0, 0, 0, 3]]", false)]
    public void A_level_that_cannot_be_drawn_or_ended_gives_way_to_the_built_in_one(string key, string? value, bool isKept)
    {
        var design = JsonNode.Parse("""{ "rows": 3, "cols": 3, "cells": [], "line_coords": [[0, 0, 2, 2]] }""")!.AsObject();
        design.Remove(key);
        if (value is not null)
        {
            design[key] = JsonNode.Parse(value);
        }

        // Levels count from 1 and the list from 0, so level 4 falls back on entry 3.
        Assert.Same(isKept ? design : LevelLoadManager.DefaultMainLevels[3], LevelLoadManager.PlayableOrDefault(design, 4));
    }

    /// <summary>
    /// Entries 2 to 29 form a cycle of 28: level 31 takes entry 2, level 58 entry 29, and level 59
    /// entry 2 again.
    /// </summary>
    [Theory]
    [InlineData(30, 29)]
    [InlineData(31, 2)]
    [InlineData(58, 29)]
    [InlineData(59, 2)]
    public void After_the_thirtieth_level_all_but_the_first_two_come_round_again(int level, int entry) =>
        Assert.Same(LevelLoadManager.DefaultMainLevels[entry], LevelLoadManager.GetDefaultLevelDataJSON(level));

    [Fact]
    public void The_built_in_levels_are_whole_and_keep_to_their_sizes_moves_and_lines()
    {
        var levels = LevelLoadManager.DefaultMainLevels.Select(Parse).ToList();

        // The counts add up to 30 levels. They are sorted because the grouping follows the order
        // of the list.
        Assert.Equal(
            ["5x5: 2", "6x6: 16", "7x6: 1", "7x7: 11"],
            levels.CountBy(level => $"{level.GridRows}x{level.GridCols}").Select(size => $"{size.Key}: {size.Value}").Order());
        // Five is the commonest number of lines, not the largest.
        Assert.Equal(5, levels.CountBy(level => level.LinePositions.Count).MaxBy(lines => lines.Value).Key);
        Assert.Equal((6, 3, 10, 0), (levels[0].GridRows, levels[0].LinePositions.Count, levels[0].Moves, levels[0].Items.Count()));
        Assert.Distinct(levels.Select(level => level.Id));
        Assert.All(levels, level =>
        {
            Assert.True(level.IsPlayable);
            Assert.InRange(level.Moves, 10, 15);
            Assert.InRange(level.LinePositions.Count, 3, 6);
            // The grid must have exactly GridRows rows of GridCols cells, which IsPlayable alone
            // does not ask, since it lets an empty grid through.
            Assert.Equal(Enumerable.Repeat(level.GridCols, level.GridRows), level.GridCells.Select(row => row.Count));
        });
    }

    /// <summary>
    /// The text is the level followed by row and column pairs. A record of level 7 grows by "2,4";
    /// one of another level, with half a pair or with a word in it is dropped and begun again.
    /// </summary>
    [Theory]
    [InlineData("7,0,3", "7,0,3,2,4")]
    [InlineData("8,0,3", "7,2,4")]
    [InlineData("7,0", "7,2,4")]
    [InlineData("seven,0,3", "7,2,4")]
    public void The_coin_record_holds_one_level_and_forgets_a_damaged_text(string before, string after)
    {
        const string Key = "mini_game_mini_006_coins_positions";
        // The key contains the game's id, so the id must be set before the record is used.
        MiniGames.MiniGameUtilities.SetGameId(6);
        Prefs.SetString(Key, before);

        new CoinRecord(7).Add([new CellPos(2, 4)]);

        Assert.Equal(after, Prefs.GetString(Key));
    }

    private static LevelData Parse(JsonNode? design)
    {
        var level = new LevelData();
        level.ParseLevelFromJSONNode(design);
        return level;
    }
}
