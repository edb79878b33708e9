/*
 * Fills in the fixed kind, sink and source for common item reports and forwards them, uses and
 * purchases through BoosterTimeBasedTrackingHelper and the rest straight to
 * ResourceChangeTracking.
 */
using EventTracking;
using static EventTracking.ResourceChangeTracking;

namespace Pebblix.Services;

/// <summary>Reports boosters, coins and other items gained and spent.</summary>
public static class BoosterTrackingHelper
{
    /// <summary>
    /// The source can be null because isTime stays false here, and only a timed use reads it.
    /// </summary>
    public static void TrackUse(ItemType type, int amount, int level) =>
        BoosterTimeBasedTrackingHelper.TrackUse(type, ItemTypeSink.Use, ItemIDSink.Gameplay, null, amount, level);

    public static void TrackBuy(ItemType type, int amountIncrease, int price, int level) =>
        BoosterTimeBasedTrackingHelper.TrackBuy(type, ItemIDSink.Gameplay, ItemIDSource.Gameplay, amountIncrease, level, price);

    public static void TrackClaim(ItemIDSource sourceId, ItemType type, int amount, int level, bool isTime = false) =>
        TrackSourceDefault(ItemTypeSource.Claim, sourceId, amount, type, level, isTime);

    public static void TrackSkipBonusLevelWithCoin(int coinToSkip, int level) =>
        TrackSinkDefault(ItemTypeSink.Use, ItemIDSink.SkipBonusLevel, coinToSkip, ItemType.Coin, level);
}
