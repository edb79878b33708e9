namespace MiniGames;

// The level reached in each mini-game: one preference, in which the code of the i-th character is the level of the i-th game.
public sealed partial class MiniGameManager
{
    private const string LevelsKey = "MiniGameAllLevelsByGameID";
    private const int _levelStart = 1;

    public static int GetLevelOfMiniGame(int index) =>
        index < 0 ? _levelStart : Math.Max(_levelStart, (int)SetupLevelOfMiniGameIfNeeded(index)[index]);

    /// <summary>A level that no character can hold starts the game over.</summary>
    public static void SetLevelOfMiniGame(int index, int level)
    {
        if (index >= 0)
        {
            var levels = SetupLevelOfMiniGameIfNeeded(index).ToCharArray();
            levels[index] = (char)(level is < _levelStart or >= char.MaxValue ? _levelStart : level);
            StoreLevels(new string(levels));
        }
    }

    private static string SetupLevelOfMiniGameIfNeeded(int index)
    {
        var levels = Prefs.GetString(LevelsKey);
        if (levels.Length <= index)
        {
            StoreLevels(levels = levels.PadRight(index + 1, (char)_levelStart));
        }

        return levels;
    }

    private static void StoreLevels(string levels)
    {
        Prefs.SetString(LevelsKey, levels);
        Log.Info($"MiniGameManagerLevels __{string.Join(',', levels.Select(level => (int)level))}__");
    }
}
