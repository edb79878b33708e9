using System.Text.Json;

namespace Pebblix.Journeys;

/// <summary>Base of the journeys that play on a drawn board, with every booster open and no tutorial or ad in the way.</summary>
public abstract class BoardJourney : IDisposable
{
    protected const string Manager = "PebblixManager.Ins";
    protected const string Store = "Pebblix.SaveGameManager.Ins";
    protected const int Level = 20;
    protected const int Moves = 20;
    protected const int Plenty = 500;

    /// <summary>Ten red dots that wind from the top left to 2,3.</summary>
    protected const string RedSnake = "0,5 1,5 2,5 3,5 4,5 5,4 5,3 4,3 3,3 2,3";

    /// <summary>The orange square, closed on its lower left dot.</summary>
    protected const string OrangeLoop = "0,1 1,1 1,2 0,2 0,1";

    /// <summary>The green dots under the donut.</summary>
    protected const string GreenRow = "2,0 3,0 4,0";

    protected static readonly string[] Garden =
    [
        "R R R R R R",
        "G B O P G R",
        "G B R R R R",
        "O O B P G B",
        "O O B D P B",
        "G B G G G P",
    ];

    protected BoardJourney() => Player.Start().Wait(2).Call(Store + ".setBuyRemoveAds").Call(Store + ".addLevelTutorial", Level);

    protected Player Player { get; } = new();

    /// <summary>The dots that have landed on the any-colour goal of a level dealt with plenty to do.</summary>
    protected int Cleared => Plenty - Player.Board().Goals.Single(goal => goal.Id == -1).Count;

    protected int CurrentLevel => Player.Get<int>(Store + "._userData.currentLevel");

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertFull(BoardState board) => Assert.Equal(
        from x in Enumerable.Range(0, board.Width) from y in Enumerable.Range(0, board.Height) select (x, y),
        board.Cells.Select(piece => (piece.X, piece.Y)).Order());

    protected Player Deal(string[]? tiles = null, int moves = Moves, int anyColor = Plenty, int donuts = 0, bool specials = true)
    {
        tiles ??= Garden;
        var goals = new[]
        {
            new { type = "CollectMultiColorDots", amount = anyColor },
            new { type = "CollectCollectibles", amount = donuts },
        };
        var level = new
        {
            moves,
            width = tiles[0].Split(' ').Length,
            height = tiles.Length,
            isBombAvailable = specials,
            isRocketAvailable = specials,
            isDropCollectible = true,
            collectibleDropPercent = 50,
            totalTypeDots = 1,
            goals = goals.Where(goal => goal.amount > 0),
            tiles,
        };
        return Player.Do($"level {Level} {JsonSerializer.Serialize(level)}").Dismiss();
    }

    protected int CountOf(string list) => Player.Get<int>($"{Manager}.{list}.Count");
}
