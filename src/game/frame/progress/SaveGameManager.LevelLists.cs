/*
 * Keeps four lists of levels as text in the preferences: AppendLevel adds at the end, and
 * ReadLevels parses the whole text on each call. The two depend on one format, in which a comma
 * follows every number, the last included. The latest gift level also has a key of its own.
 */
using System.Globalization;

namespace Pebblix;

// The levels whose tutorial, home popup, gift or chest the player has had. A list is stored as "3,7,12,".
public sealed partial class SaveGameManager
{
    private const string levelTutorial = "tt";
    private const string popupAtHome = "pophome";
    private const string levelGift = "lg";
    private const string lastLevelGift = "last_level_get_gift";
    private const string levelChest = "lc";

    public void addLevelTutorial(int level) => AppendLevel(levelTutorial, level);

    public void addLevelPopupAtHome(int level) => AppendLevel(popupAtHome, level);

    public void addLevelGetChest(int level) => AppendLevel(levelChest, level);

    public void addLevelGetGift(int level)
    {
        AppendLevel(levelGift, level);
        Prefs.SetInt(lastLevelGift, level);
    }

    public List<int> getLevelTutorial() => ReadLevels(levelTutorial);

    public List<int> getLevelPopupAtHome() => ReadLevels(popupAtHome);

    public List<int> getLevelGetGift() => ReadLevels(levelGift);

    public List<int> getLevelGetChest() => ReadLevels(levelChest);

    /// <summary>
    /// With nothing stored the answer is 1, the same value that ResetDataLevelGetGift writes.
    /// </summary>
    public int GetLastLevelGetGift() => Prefs.GetInt(lastLevelGift, 1);

    public void ResetDataLevelGetGift()
    {
        Prefs.SetString(levelGift, "");
        Prefs.SetInt(lastLevelGift, 1);
    }

    public void ResetDataLevelGetChest() => Prefs.SetString(levelChest, "");

    private static void AppendLevel(string key, int level)
    {
        var stored = Prefs.GetString(key);
        Log.Info("playerefs " + stored);
        // Adding 12 to "3,7," stores "3,7,12,". A level added twice is listed twice.
        Prefs.SetString(key, $"{stored}{level},");
    }

    /// <summary>
    /// Splitting "3,7,12," leaves an empty piece after the last comma, which SkipLast drops. Pieces
    /// that are not numbers become null, and OfType leaves them out.
    /// </summary>
    private static List<int> ReadLevels(string key) => [.. Prefs.GetString(key).Split(',').SkipLast(1).Select(ParseLevel).OfType<int>()];

    /// <summary>
    /// Null also lets getLevelGetKey fall back to 0.
    /// </summary>
    private static int? ParseLevel(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var level) ? level : null;
}
