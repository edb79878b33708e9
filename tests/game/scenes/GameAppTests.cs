/*
 * Lists the SVG files under the content root and requires each to lie below one of
 * GameApp.PictureFolders.
 */
using Pebblix.Assembling;

namespace Pebblix.Tests.Assembling;

/// <summary>What the hosts are told to prepare before the game needs it.</summary>
public sealed class GameAppTests
{
    [Fact]
    public void Every_picture_that_comes_with_the_game_lies_in_a_folder_that_the_hosts_parse_ahead()
    {
        var root = Content.PathOf("");
        var pictures = Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .ToList();

        Assert.NotEmpty(pictures);
        // The added slash keeps a folder from matching another whose name merely begins the same
        // way.
        Assert.All(pictures, picture =>
            Assert.Contains(GameApp.PictureFolders, folder => picture.StartsWith(folder + "/", StringComparison.Ordinal)));
    }
}
