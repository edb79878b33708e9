/*
 * Checks how a tree of level designs from the remote configuration is read and which of its nodes
 * serves a level. Fetch writes a text into static configuration and reloads LevelManager; the
 * tests and the clean-up in Dispose all go through it.
 */
using Pebblix.Services;

namespace Pebblix.Board.Tests;

public sealed class CustomLevelTests : LevelTests
{
    private const string Tree = """
        { "level": {
            "levelDesign": "1,0,1",
            "12": { "levelDesign": ["1,,0,9", "1,0,9"] },
            "fromx": { "levelDesign": "1,0,99" },
            "Level": 7,
            "hard": { "levelDesign": ["1,0,10", "1,0,20"], "%4": { "levelDesign": ["1,0,40"] } },
            "TO3": { "levelDesign": ["1,0,31", "1,0,32"] },
            "odd": { "levelDesign": ["1,0,50", "1,0,51"] },
            "from101": { "levelDesign": ["1,0,60", "1,0,61", "1,0,62"] }
        } }
        """;

    public override void Dispose()
    {
        // The tree is static state, so an empty text is loaded to keep it from serving later
        // tests.
        Fetch("");
        base.Dispose();
    }

    /// <summary>
    /// Level 20 goes through hard into its %4 child and gets 40, while 30 is no multiple of 4 and
    /// stays with hard. Level 101 fits both odd and from101, and odd, written first, wins. Level
    /// 104 lies three past 101, so the list of three wraps round to 60.
    /// </summary>
    [Theory]
    [InlineData(2, 32)]
    [InlineData(4, 1)]
    [InlineData(7, 51)]
    [InlineData(12, null)]
    [InlineData(20, 40)]
    [InlineData(30, 10)]
    [InlineData(101, 50)]
    [InlineData(102, 61)]
    [InlineData(104, 60)]
    public void The_deepest_node_that_holds_first_serves_the_level(int level, int? dots) =>
        Assert.Equal(dots, Fetch(Tree)?.GetCustomLevel(level).GetLevelDesignCountByLevel(level)?.allBallNeed);

    [Theory]
    [InlineData("")]
    [InlineData("{ \"level\": ")]
    [InlineData("[1]")]
    public void A_new_fetch_without_a_readable_tree_leaves_none(string json)
    {
        // Shows that a tree was there, so the null that follows is the work of the second fetch.
        Assert.NotNull(Fetch(Tree));
        Assert.Null(Fetch(json));
    }

    private static CustomLevel? Fetch(string json)
    {
        FirebaseRemoteConfigMgr.levelCusom = json;
        LevelManager.Reset();
        LevelManager.LoadRemoteLevelDataIfNeed();
        return LevelManager.CustomLevelData;
    }
}
