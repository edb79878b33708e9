namespace Pebblix.Screens.Tests;

/// <summary>The landscape behind the board, as the remote configuration and the level's difficulty choose it.</summary>
public sealed class LevelBackgroundTests
{
    [Theory]
    [InlineData(0, "level_ultra_hard")]
    [InlineData(1, "level_normal")]
    [InlineData(2, "level_super_hard")]
    [InlineData(4, "level_ultra_hard")]
    [InlineData(-1, "level_ultra_hard")]
    public void A_remote_id_picks_the_landscape_and_one_outside_the_list_leaves_the_themes(int id, string landscape) =>
        Assert.Equal(landscape, InitDataBackground.Pick(id, InitDataLevel.Theme_UltraHard).Name);
}
