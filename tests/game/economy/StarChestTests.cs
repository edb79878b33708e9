/*
 * Checks which object StarChestManager.Ins returns as tiles are hidden, destroyed and replaced.
 */
using Pebblix.Economy;

namespace Pebblix.Tests.Economy;

/// <summary>The star chest's count, which a win adds to while the home tree is hidden.</summary>
public sealed class StarChestTests : IDisposable
{
    private readonly TestStage _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_chest_is_its_tile_while_hidden_then_the_tile_that_replaces_it_and_without_one_counts_all_the_same()
    {
        var hidden = ChestTileLayout.StarChest(out _);
        Scenes.Add(hidden.Node);
        hidden.Node.SetActive(false);
        // A hidden tile must still be found, since stars can be added while it is inactive.
        Assert.Same(hidden, StarChestManager.Ins);

        hidden.Node.Destroy();
        var next = ChestTileLayout.StarChest(out _);
        Scenes.Add(next.Node);
        Assert.Same(next, StarChestManager.Ins);

        next.Node.Destroy();
        // No tile is left here, so Ins has to supply another manager that keeps the count, and not
        // the destroyed one.
        StarChestManager.Ins.AddStarToStarChest(5);
        Assert.NotSame(next, StarChestManager.Ins);
        Assert.Equal(5, StarChestManager.Ins.GetCurrentStarChestAmount());
    }
}
