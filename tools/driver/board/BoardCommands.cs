/*
 * Turns typed commands into play on whichever board is up. Bonus looks for the bonus board afresh
 * at each use, so describing, holding and autoplay go to a BonusPlayer while there is one and to
 * the LevelPlayer otherwise. The level and bonus commands leave the current screens, start the new
 * board and wait for it to settle, so that the next command finds it at rest.
 */
using System.Globalization;
using System.Text.Json;
using Pebblix.Board;
using Pebblix.Screens;
using PebblixMatch3Kit;

namespace Pebblix.Driver;

/// <summary>Looking at the puzzle board, playing on it, and jumping to a level.</summary>
internal sealed class BoardCommands(GameRun game)
{
    private readonly LevelPlayer _player = new(game);

    private BonusPlayer? Bonus => BonusPlayer.Of(game);

    [Command("board")]
    public object Describe()
    {
        if (Bonus is { } bonus)
        {
            return bonus.Describe();
        }

        var (board, level) = (PebblixManager.Ins, LevelPlayer.LevelOnScreen);
        var goals = level.typeBall.ToList();
        // ToList above made a copy, so this extra goal does not enter the level's own list. The
        // default design decides whether it is listed, so it stays listed with a count of 0.
        if (board.DefaultLevelDesign?.allBallNeed > 0)
        {
            goals.Add(new TypeBallCount(BallGoal.AnyColor, level.allBallNeed));
        }

        return new
        {
            Width = level.width,
            Height = level.height,
            Moves = board.moveCount,
            Busy = LevelPlayer.IsBusy,
            Goals = goals.ConvertAll(goal => new { Id = goal.id, Count = goal.count }),
            Cells = board.Pieces.Select(piece => new { X = piece.x, Y = piece.y, Id = piece.id }).ToList(),
        };
    }

    [Command("link")]
    public void Link(string[] cells)
    {
        Hold(cells);
        Release();
    }

    [Command("hold")]
    public void Hold(string[] cells)
    {
        if (Bonus is { } bonus)
        {
            bonus.Hold(ParseCells(cells));
        }
        else
        {
            _player.Hold(ParseCells(cells));
        }
    }

    [Command("release")]
    public void Release() => game.Hand.Release();

    [Command("settle")]
    public void Settle() => _player.Settle();

    /// <summary>
    /// PlayToTheEnd on a missing bonus board gives null, and only then is the main board played. A
    /// lost bonus level gives false, which ends here as "lost".
    /// </summary>
    [Command("autoplay")]
    public string Autoplay() => (Bonus?.PlayToTheEnd() ?? _player.PlayToTheEnd()) ? "won" : "lost";

    /// <summary>Starts a level at once, for no life. Given level data, that is dealt in place of the level's own.</summary>
    [Command("level")]
    public void Level(int number, string? json = null)
    {
        // JSON that is the bare word null also deserializes to null, and so deals the level's own
        // data.
        var data = json is null ? null : JsonSerializer.Deserialize<LevelData>(json, LevelJson.Options);
        _player.Begin(number, data is null ? LevelManager.GetLevelData(number) : LevelManager.CreateFromLevelDataElement(data));
        _player.Settle();
    }

    /// <summary>Starts a bonus level at once, for no life.</summary>
    [Command("bonus")]
    public void BonusLevel(int number)
    {
        // The number is checked before BeginBonus is entered, so 0 or less fails while the current
        // screens are still up.
        _player.BeginBonus(number > 0 ? number : throw new CommandException("bonus levels count from 1"));
        Bonus?.Settle();
    }

    /// <summary>The moves that autoplay needs for a level under each of some seeds, without tutorials, ads or a limit.</summary>
    [Command("playtest")]
    public List<int> Playtest(int level, int seeds, int firstSeed = 1)
    {
        const int Plenty = 200;
        Log.Enabled = false;
        SaveGameManager.Ins.setBuyRemoveAds();
        SaveGameManager.Ins.addLevelTutorial(level);
        return [.. Enumerable.Range(firstSeed, seeds).Select(seed =>
        {
            // Reseeding comes before Begin, so that chance used in dealing follows the seed too.
            // With firstSeed 10 and 3 seeds, the runs use 10, 11 and 12, in that order.
            Chance.Reseed(seed);
            _player.Begin(level, new LevelDesign(LevelManager.GetLevelData(level)) { moveCount = Plenty });
            return _player.PlayUntilGoalsAreMet();
        })];
    }

    private static Cell[] ParseCells(string[] cells) =>
        cells.Length > 0 ? Array.ConvertAll(cells, ParseCell) : throw new CommandException("name the cells: X,Y X,Y ...");

    /// <summary>
    /// "3,4" is column 3, row 4, while "3" and "3,4,5" fail for not having two parts. Whether the
    /// cell lies on the board is not checked here.
    /// </summary>
    private static Cell ParseCell(string text) =>
        text.Split(',') is [var x, var y]
        && int.TryParse(x, CultureInfo.InvariantCulture, out var column) && int.TryParse(y, CultureInfo.InvariantCulture, out var row)
            ? new Cell(column, row)
            : throw new CommandException($"'{text}' is no cell; write X,Y");
}
