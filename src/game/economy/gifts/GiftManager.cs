using Pebblix.Services;

namespace Pebblix.Economy;

/// <summary>The schedule of the gift levels: seven ever further apart, and then one in every twenty.</summary>
public sealed class GiftManager : Component
{
    private const int LaterSpacing = 20;

    public static IReadOnlyList<int> ListLevel { get; } = [8, 16, 26, 38, 52, 68, 86];

    private static int LastListed => ListLevel[^1];

    /// <summary>Whether a gift lies at the level and has not been taken.</summary>
    public bool checkGift(int level) => checkGiftNoSave(level) && !SaveGameManager.Ins.getLevelGetGift().Contains(level);

    public bool checkGiftNoSave(int level) => level <= LastListed ? ListLevel.Contains(level) : checkLevel86(level);

    public bool checkLevel86(int level) => (level - LastListed) % LaterSpacing == 0;

    /// <summary>The player's own level counts until its gift is taken.</summary>
    public int GetNearestLevelGift(int currentLevel) =>
        Enumerable.Range(currentLevel, 2 * LaterSpacing).First(level => checkGiftNoSave(level) && level != GetLastLevelGift());

    /// <summary>The gift level that was taken last, or 1.</summary>
    public int GetLastLevelGift() => SaveGameManager.Ins.GetLastLevelGetGift();

    /// <summary>The highest gift level below the given one, or 0.</summary>
    public int GetLowerNearestLevelGift(int currentLevel) =>
        Enumerable.Range(currentLevel - LaterSpacing, LaterSpacing).LastOrDefault(checkGiftNoSave);

    protected override void OnStart()
    {
        Log.Warning("coinToContinue: " + FirebaseRemoteConfigMgr.coinToContinue);
        Log.Warning("giftBoxLevel:" + FirebaseRemoteConfigMgr.giftBoxLevel);
        Log.Warning("levelCusom:" + FirebaseRemoteConfigMgr.levelCusom);
        Log.Warning("chestLevel:" + FirebaseRemoteConfigMgr.chestLevel);
        Log.Warning("adBreak:" + FirebaseRemoteConfigMgr.adBreak);
        Log.Warning("timer2IntersGeneral:" + FirebaseRemoteConfigMgr.timer2IntersGeneral);
        Log.Warning("continueWithVideo:" + FirebaseRemoteConfigMgr.continueWithVideo);
        Log.Warning("MiniGame:" + FirebaseRemoteConfigMgr.bonusLevel);
        Log.Warning("BonusLevel Skip:" + FirebaseRemoteConfigMgr.bonusLevelSkip);
    }
}
