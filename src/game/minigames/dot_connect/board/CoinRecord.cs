using System.Globalization;

namespace MiniGames.M06DC;

/// <summary>The coins already collected in a bonus level, which are not drawn again. One level is remembered at a time.</summary>
/// <remarks>It is stored as the level's number followed by each coin's row and column: "7,0,3,2,4".</remarks>
public sealed class CoinRecord
{
    private readonly int _level;
    private readonly List<CellPos> coinsPos = [];

    /// <summary>A record of another level, or a damaged one, hides no coin.</summary>
    public CoinRecord(int level)
    {
        _level = level;
        var stored = Prefs.GetString(Key);
        Log.Info("Bonus coins taken, read: " + stored);
        var numbers = Array.ConvertAll(
            stored.Split(',', StringSplitOptions.RemoveEmptyEntries),
            part => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : -1);
        if (numbers.Length % 2 == 1 && numbers[0] == level)
        {
            coinsPos.AddRange(numbers[1..].Chunk(2).Select(pair => new CellPos(pair[0], pair[1])));
        }
    }

    private static string Key => MiniGameUtilities.GetPreferencePrefix() + "_coins_positions";

    public bool CheckCoinCollected(CellPos cell) => coinsPos.Contains(cell);

    public void Add(IEnumerable<CellPos> cells)
    {
        coinsPos.AddRange(cells);
        Prefs.SetString(Key, _level + string.Concat(coinsPos.Select(cell => $",{cell.Row},{cell.Col}")));
        Log.Info("Bonus coins taken, kept: " + Prefs.GetString(Key));
    }
}
