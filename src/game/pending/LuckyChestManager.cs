/*
 * Ties the chest schedule to the save: the key level is read from the save manager on each call.
 */
namespace Pebblix.Economy;

/// <summary>The schedule of the lucky chests.</summary>
public sealed class LuckyChestManager : Component
{
    /// <summary>
    /// ChestLevel.z parses the third comma-separated part, so this default gives 600.
    /// </summary>
    public ChestLevel m_ChestLevel { get; set; } = new("2,5,600");

    public bool checkChest(int level) => false;

    public bool checkKey(int level) => false;

    public int getChestOfKey() => 0;

    public int getKey() => SaveGameManager.Ins.getLevelGetKey();

    public void setKey(int level)
    {
    }
}
