/*
 * Checks the shipped level data as a whole: each level of the main list and 130 more beyond it
 * must be playable on the board, and the early ones must suit their tutorials. The levels come
 * from LevelManager, after MainLevels has made sure that the list is loaded. Assert.All tries
 * every level and reports all that fail, so one run shows the full extent of a bad change.
 */
using PebblixMatch3Kit;

namespace Pebblix.Board.Tests;

public sealed class BuiltInLevelTests : LevelTests
{
    /// <summary>The table behind the custom tree, which no level start reads, and which holds its own number of levels.</summary>
    private const int TableLevels = 130;

    /// <summary>Beyond the main list, far enough for every loop list to have come round.</summary>
    private const int LoopLevels = 130;

    private static int MainLevels
    {
        get
        {
            // The count depends on loaded data, so loading has to come first.
            LogicLoopManager.LoadLevelDataIfNeed();
            return LogicLoopManager.MainLevelCount;
        }
    }

    private static int LastLevel => MainLevels + LoopLevels;

    [Fact]
    public void Every_level_stays_inside_what_the_board_plays() => Assert.All(Enumerable.Range(1, LastLevel), level =>
    {
        var design = LevelManager.GetLevelData(level);
        var data = Assert.IsType<LevelData>(design.levelData);
        var donuts = data.Goals.Where(goal => goal.Type == GoalType.CollectCollectibles).Sum(goal => goal.Amount);
        var placed = data.Tiles.Count(tile => tile.TileType == TileType.Collectible);
        // A need for balls of any color takes up one of the counted types, so it is subtracted: 3
        // types with such a need leave 2 color goals.
        var colorGoals = design.totalTypeDots - Math.Sign(design.allBallNeed);

        // Beyond the main list, levels come from loops and may carry another number.
        Assert.True(level > MainLevels || data.Number == level);
        Assert.All([design.width, design.height], side => Assert.InRange(side, 5, 9));
        // Either each cell is drawn, or the board is left undrawn with no tiles at all and must be
        // 6 by 6.
        Assert.True(data.Tiles.Count == design.width * design.height || (data.Tiles.Count, design.width, design.height) == (0, 6, 6));
        Assert.DoesNotContain(data.Tiles, tile => tile.TileType is TileType.Blocker or TileType.Hole);
        Assert.DoesNotContain(data.Tiles.TakeLast(design.width), tile => tile.TileType == TileType.Collectible);
        Assert.DoesNotContain(data.Goals, goal => goal.Type is GoalType.CollectBlockers or GoalType.CollectSlots);
        // If a goal asks for more donuts than are drawn, say 5 with 3 on the board, the rest must
        // be able to drop in.
        Assert.True(donuts == placed || (donuts > placed && data is { IsDropCollectible: true, CollectibleDropPercent: > 0 }));
        Assert.True(donuts == 0 || data.Tiles.Count > 0, "donuts are asked for on drawn boards only");
        Assert.True(design.droppingPercent == 0 || (donuts == 0 && colorGoals is > 0 and < 5));
        Assert.True(design.totalTypeDots + donuts > 0);
        Assert.True(data.Tiles.Count == 0 || HasDrawnChain(data), "the drawn board must offer a first move");
    });

    [Fact]
    public void The_first_levels_allow_what_their_tutorials_teach()
    {
        var levels = Enumerable.Range(1, 20).ToDictionary(level => level, level => LevelManager.GetLevelData(level).levelData!);
        // Throws if none of the first 20 levels asks for collectibles, so one of them has to.
        var firstCollectible = levels.First(level => level.Value.Goals.Any(goal => goal.Type == GoalType.CollectCollectibles)).Key;

        Assert.True(levels[3].IsBombAvailable);
        Assert.True(levels[6].IsRocketAvailable);
        // Reading cell 20 also requires these levels to be drawn boards.
        Assert.All([2, 5, 20], level => Assert.NotEqual(TileType.Collectible, levels[level].Tiles[20].TileType));
        Assert.DoesNotContain(firstCollectible, new[] { 1, 2, 3, 5, 6, 7, 10, 11, 12, 17, 20 });
    }

    [Fact]
    public void The_table_and_the_custom_tree_hold_a_valid_design_for_every_level()
    {
        var table = new LevelScriptable();
        Game.Add(new InpuLevel(table));
        // The component fills the table only once the game has stepped.
        Game.Step();

        Assert.Equal(TableLevels, table.allLevelDesigns.Count);
        Assert.Equal("5,34,70,15,u", table.allLevelDesigns[12].printMe2());
        Assert.All(Enumerable.Range(1, LastLevel), level =>
        {
            var design = LevelManager.GetOriginalLevelData(level);
            // Asks for the very same object, not an equal copy, as the one the custom tree gives
            // for this level.
            Assert.Same(LevelManager.DefaultLevelData?.GetCustomLevel(level).GetLevelDesignCountByLevel(level), design);
        });
    }

    private static bool HasDrawnChain(LevelData data)
    {
        // Cells are numbered row by row and touch diagonally too. With a width of 6, cells 7 and
        // 14 are linked if their tiles match, while 5 and 6 are not, being at opposite ends of two
        // rows.
        bool Linked(int a, int b) =>
            a != b && data.Tiles[a] == data.Tiles[b] && data.Tiles[a].TileType is TileType.Color or TileType.RandomColor
            && Math.Abs(a % data.Width - b % data.Width) <= 1 && Math.Abs(a / data.Width - b / data.Width) <= 1;

        var cells = Enumerable.Range(0, data.Tiles.Count);
        // A cell with two matching neighbors is the middle of a chain of three.
        return cells.Any(middle => cells.Count(other => Linked(middle, other)) >= 2);
    }
}
