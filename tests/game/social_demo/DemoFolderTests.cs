using Pebblix.Assembling;

namespace Pebblix.Tests.SocialDemo;

/// <summary>The demonstration scenes keep their own data folders, away from the player's.</summary>
public sealed class DemoFolderTests
{
    [Fact]
    public void Only_the_demonstrations_keep_out_of_the_players_folder() =>
        Assert.Equal(
            ["social-demo", "social-demo-advance"],
            GameApp.SceneNames.Where(scene => GameApp.DataFolderName("Pebblix", scene) != "Pebblix").Order());
}
