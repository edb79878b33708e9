namespace Pebblix.Economy;

/// <summary>The schedule of the lucky chests, each a few levels after a gift, and of the key that is hunted for one.</summary>
public sealed class LuckyChestManager(GiftManager m_GiftManager) : SingletonMono<LuckyChestManager>
{
    /// <summary>No chest stands below this level.</summary>
    public const int MinLevel = 26;

    private const string HuntedChestKey = "chestcurrent";
    private const int KeySearchReach = 99;

    public ChestLevel m_ChestLevel { get; set; } = ChestLevel.Default;

    private static SaveGameManager Store => SaveGameManager.Ins;

    /// <summary>Whether a chest stands at the level and has not been taken.</summary>
    public bool checkChest(int level) =>
        level >= MinLevel && m_GiftManager.checkGiftNoSave(level - m_ChestLevel.x) && !Store.getLevelGetChest().Contains(level);

    /// <summary>Whether the level lies on the way from a chest to its key, where no bonus level may stand.</summary>
    public bool CheckLevelInFindKeyInterval(int level) =>
        level >= MinLevel && GetLowerNearestLevelChest(level) is > 0 and var chest && level - chest <= m_ChestLevel.y;

    /// <summary>The highest place for a chest below the level, even one under <see cref="MinLevel"/>; 0 when there is none.</summary>
    public int GetLowerNearestLevelChest(int level) =>
        m_GiftManager.GetLowerNearestLevelGift(level - m_ChestLevel.x) is > 0 and var gift ? gift + m_ChestLevel.x : 0;

    public int GetNearestLevelChest(int level)
    {
        var last = m_GiftManager.GetLastLevelGift();
        return m_ChestLevel.x + (last + m_ChestLevel.x < level ? m_GiftManager.GetNearestLevelGift(level) : last);
    }

    /// <summary>The pending key's level if it lies a little way ahead, or else 1.</summary>
    public int GetNearestLevelKey(int level) => Enumerable.Range(level + 1, KeySearchReach).FirstOrDefault(checkKey, 1);

    public bool checkKey(int level) => CheckSetKey() && getKey() == level;

    public bool CheckSetKey() => Store.checkHasKey();

    public int getChestOfKey() => Prefs.GetInt(HuntedChestKey);

    public void setChestCurrent(int level) => Prefs.SetInt(HuntedChestKey, level);

    /// <summary>Places the key of the chest at this level, never on a gift.</summary>
    public void setKey(int level)
    {
        var key = level + m_ChestLevel.y;
        Log.Info($"levlekey{key}");
        while (m_GiftManager.checkGiftNoSave(key))
        {
            key++;
        }

        setChestCurrent(level);
        Store.addLevelGetKey(key);
        Log.Info($"time key{key}");
    }

    public int getKey() => Store.getLevelGetKey();

    public void removeKey() => Store.removeLevelKey();
}
