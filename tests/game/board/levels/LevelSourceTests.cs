/*
 * Checks how levels are read from short strings and from JSON, and which list serves a level
 * number. Parsing is tested directly through LevelManager, while the list tests put collections
 * into the static LogicLoopManager and ask for levels by number. Invalid input has to yield the
 * default design and a logged reason, which AssertRejected checks together. The base class clears
 * the collections after each test, so a test sets only the lists it needs.
 */
using System.Text.Json;
using CsCheck;
using PebblixMatch3Kit;

namespace Pebblix.Board.Tests;

public sealed class LevelSourceTests : LevelTests
{
    /// <summary>
    /// The expected text lists colour types, dots of single colours, dots of any colour, moves,
    /// difficulty, goals and dropping percent. Empty fields are dropped, so in "4,42,,15" the 15
    /// moves to third place and the moves fall back to 15. A capital S is not read as a difficulty.
    /// Explicit goals override the first two numbers: 14 and 12 give 26 dots and, with the
    /// any-colour goal, 3 types.
    /// </summary>
    [Theory]
    [InlineData("\"3, 30, 0, 12, u\"", "3|30|0|12|UltraHard||0")]
    [InlineData("4,42,,15", "4|42|15|15|Normal||0")]
    [InlineData("1,0,36", "1|0|36|15|Normal||0")]
    [InlineData("6,60,10,15,S", "6|60|10|15|Normal||0")]
    [InlineData("2,20,0,9,s,0,40,ignored", "2|20|0|9|SuperHard||40")]
    [InlineData("9,1,5,9,n,14--12", "3|26|5|9|Normal|14-12-|0")]
    public void A_level_string_is_read_with_its_quirks(string text, string expected) =>
        Assert.Equal(expected, LevelManager.ParseFromString(text).printMe());

    /// <summary>
    /// An any-colour goal uses up one of the types. So "1,9,9,15" has 1 - 1 = 0 single types left
    /// for its 9 dots and is rejected, while "6,60,0,15" has no such goal and keeps 6, one too
    /// many. The last goals add up to more than an int can hold. An empty reason accepts any
    /// rejection line.
    /// </summary>
    [Theory]
    [InlineData("2,0,0,15", "number of single types > count dots")]
    [InlineData("6,60,0,15", "number of single types > 5")]
    [InlineData("1,1,0,15,n,6-6-6-6-6-6", "number of single types > 5")]
    [InlineData("1,9,9,15", "number of single types = 0")]
    [InlineData("0,0,0,15", "count type dots = 0")]
    [InlineData("3,30,0,0", "moves < 0")]
    [InlineData("3,30,0,9,n,14-0-14", "true goal contains 0")]
    [InlineData("3,30,0,-1", "")]
    [InlineData("3,30,0,4294967295", "")]
    [InlineData("3,30,0,9,n,2147483647-1", "")]
    public void An_invalid_level_string_gives_the_default_design_and_the_reason(string text, string reason) =>
        AssertRejected(LevelManager.ParseFromString(text), reason);

    /// <summary>
    /// The alphabet holds the digits, separators and letters that level strings use, with the comma
    /// repeated to make it likelier, so many texts come close to being valid. One thread is used
    /// because the designs are parsed against a shared log list.
    /// </summary>
    [Fact]
    public void Any_level_string_gives_a_design_that_the_goal_roll_can_finish() =>
        Gen.String[Gen.Char["0012346,,,--su\" x"], 0, 24].Sample(
            text => LevelManager.ParseFromString(text) is { moveCount: > 0, totalTypeDots: > 0 and <= 6, trueGoal.Count: <= 5 },
            iter: 500,
            threads: 1);

    [Theory]
    [InlineData("""{ "moves": 9, "width": 0, "height": 6, "trueGoal": [9] }""", "board size")]
    [InlineData("""{ "moves": 9, "width": 99999, "height": 6, "trueGoal": [9] }""", "board size")]
    [InlineData("""{ "moves": 9, "width": 3, "height": 2, "trueGoal": [9], "tiles": ["RRR", "RR"] }""", "fewer tiles than cells")]
    [InlineData("""{ "moves": 9, "width": 6, "height": 6, "trueGoal": [6, 6, 6, 6, 6, 6] }""", "number of single types > 5")]
    [InlineData("""{ "moves": 9, "width": 3, "height": 1, "trueGoal": [9], "tiles": ["R?R"] }""", "")]
    [InlineData("""{ "moves": 9, "width": 6, "height": 6, "goals": [null] }""", "")]
    [InlineData("""{ "moves": 9, "width": 6, "height": 6, "trueGoal": null }""", "")]
    [InlineData("null", "")]
    public void Invalid_level_data_gives_the_default_design_and_spares_its_neighbour(string level, string reason)
    {
        // The broken level and a good one share a list, so the test also shows that one bad entry
        // does not cost the whole collection.
        LogicLoopManager.CollectionBundle.CollectionMain = Read<LevelDataCollection>($$"""{ "levelDataList": [{{level}}, "1,0,7"] }""");

        AssertRejected(LevelManager.GetLevelData(1), reason);
        Assert.Equal(7, LevelManager.GetLevelData(2).allBallNeed);
    }

    [Fact]
    public void Level_data_becomes_a_design_whose_copies_count_their_goals_apart()
    {
        var data = Read<LevelData>("""
            { "moves": 9, "width": 3, "height": 2, "uiDifficult": "SuperHard", "trueGoal": [8, 6], "droppingPercent": 60,
              "goals": [{ "type": "CollectMultiColorDots", "amount": 5 }, { "type": "CollectMultiColorDots", "amount": 30 }],
              "tiles": ["B c D", ". . ."] }
            """);
        // The two goals give 8 + 6 = 14 dots and 2 types, and the any-colour goal adds a third. Of
        // the amounts 5 and 30 the design keeps 30, not their sum.
        var design = LevelManager.CreateFromLevelDataElement(data);
        design.SetupTypeBall([new(0, 1), new(3, 6)]);

        var copy = new LevelDesign(design);
        // Colour 0 needs one more dot, so this finishes that goal in the copy alone: it has 1 goal
        // open while the source still has 2. The level data itself stays shared between them.
        copy.AddTypeBall(0);

        Assert.Equal(("3|14|30|9|SuperHard|8-6-|60", 3, 2), (copy.printMe(), copy.width, copy.height));
        Assert.Equal((2, 1), (design.CountCurrentGoalNumber(), copy.CountCurrentGoalNumber()));
        Assert.Same(data, copy.levelData);
        Assert.Equal(ColorTileType.Blue, data.Tiles[0].ColorTileType);
        Assert.Equal(RandomColorTileType.RandomColorGreen, data.Tiles[1].RandomColorTileType);
        Assert.Equal(TileType.Collectible, data.Tiles[2].TileType);
    }

    /// <summary>
    /// The first three lists never serve: one has no condition, one divides by zero and one has no
    /// levels. Level 20 is the second multiple of 10 and takes 11; level 30 is the third and wraps
    /// to 10, although the last list holds for it too. Level 31 fits no list and gets the default
    /// design's 80.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 30)]
    [InlineData(4, 31)]
    [InlineData(5, 30)]
    [InlineData(10, 10)]
    [InlineData(20, 11)]
    [InlineData(30, 10)]
    [InlineData(31, 80)]
    public void Past_the_main_list_the_first_loop_list_that_holds_serves_in_turn(int level, int dots)
    {
        LogicLoopManager.CollectionBundle.CollectionMain = Read<LevelDataCollection>("""{ "levelDataList": ["1,0,1", "1,0,2"] }""");
        LogicLoopManager.CollectionBundle.CollectionLoop = Read<LoopLevelDataCollection>("""
            { "loopTypeList": [
              { "loopConditionList": [], "levelDataList": ["1,0,99"] },
              { "loopConditionList": [{ "currentLoopType": "DividedBy", "value": 0 }], "levelDataList": ["1,0,99"] },
              { "loopConditionList": [{ "currentLoopType": "From", "value": 1 }], "levelDataList": [] },
              { "loopConditionList": [{ "currentLoopType": "DividedBy", "value": 10 }], "levelDataList": ["1,0,10", "1,0,11"] },
              { "loopConditionList": [{ "currentLoopType": "To", "value": 30 }, { "currentLoopType": "From", "value": 3 }],
                "levelDataList": ["1,0,30", "1,0,31"] }
            ] }
            """);

        Assert.Equal(dots, LevelManager.GetLevelData(level).allBallNeed);
    }

    /// <summary>
    /// With two main levels, level 6 is the fourth after them, and index 3 wraps to 0 in a list of
    /// three, giving 40. With three main levels it is the third and gets 42. Level 5 goes to the
    /// earlier list both times, but the place it would have taken is still counted, so 42 is
    /// skipped in the first run.
    /// </summary>
    [Fact]
    public void A_loop_list_after_the_main_list_moves_on_with_it_so_that_an_added_main_level_hides_none_of_its_levels()
    {
        LogicLoopManager.CollectionBundle.CollectionLoop = Read<LoopLevelDataCollection>("""
            { "loopTypeList": [
              { "loopConditionList": [{ "currentLoopType": "AfterMain" }, { "currentLoopType": "DividedBy", "value": 5 }], "levelDataList": ["1,0,50"] },
              { "loopConditionList": [{ "currentLoopType": "AfterMain" }], "levelDataList": ["1,0,40", "1,0,41", "1,0,42"] }
            ] }
            """);
        int[] Served(string main)
        {
            LogicLoopManager.CollectionBundle.CollectionMain = Read<LevelDataCollection>($$"""{ "levelDataList": [{{main}}] }""");
            return [.. Enumerable.Range(1, 6).Select(level => LevelManager.GetLevelData(level).allBallNeed)];
        }

        Assert.Equal([1, 2, 40, 41, 50, 40], Served(""" "1,0,1", "1,0,2" """));
        Assert.Equal([1, 2, 3, 40, 50, 42], Served(""" "1,0,1", "1,0,2", "1,0,3" """));
    }

    [Fact]
    public void The_tables_last_rows_repeat() =>
        Assert.Equal([100, 101, 120, 120, 121, 130], new[] { 100, 101, 120, 140, 201, 210 }.Select(LevelManager.GetLogicLoopLevel));

    /// <summary>
    /// IsType also fails on null, so a fixture that deserializes to nothing stops the test here.
    /// </summary>
    private static T Read<T>(string json) => Assert.IsType<T>(JsonSerializer.Deserialize<T>(json, LevelJson.Options));

    /// <summary>
    /// Looks for the reason as the start of the message, so an empty one asks only that some
    /// rejection was logged.
    /// </summary>
    private void AssertRejected(LevelDesign design, string reason)
    {
        Assert.Equal(DefaultDesign, design.printMe());
        Assert.Contains(Logged, line => line.StartsWith("level data exception: " + reason));
    }
}
