/*
 * Fixes the item to Heart, names the reason for each gain or loss, and forwards to the booster
 * helpers. An untimed loss becomes one sink event, while a timed one becomes a source and a sink
 * event of equal amount.
 */
using EventTracking;

namespace Pebblix.Services;

/// <summary>Reports lives gained and spent. They are timed while unlimited lives run.</summary>
public static class HeartTrackingHelper
{
    public static void TrackHeartRefresh(int amount, int level) => TrackClaim(ItemIDSource.HeartRefresh, amount, level);

    public static void TrackClaim(ItemIDSource sourceId, int amount, int level, bool isTime = false) =>
        BoosterTrackingHelper.TrackClaim(sourceId, ItemType.Heart, amount, level, isTime);

    /// <summary>
    /// The source repeats the sink's reason so that both events of a timed loss carry
    /// level_restart.
    /// </summary>
    public static void TrackRestart(int amount, int level, bool isTime = false) =>
        TrackUse(amount, ItemIDSink.LevelRestart, ItemIDSource.LevelRestart, level, isTime);

    public static void TrackQuit(int amount, int level, bool isTime = false) =>
        TrackUse(amount, ItemIDSink.LevelQuit, ItemIDSource.LevelQuit, level, isTime);

    /// <summary>A life lost by closing the game during a level.</summary>
    public static void TrackTerminate(int amount, int level, bool isTime = false, bool isBonusLevel = false) =>
        BoosterTimeBasedTrackingHelper.TrackUse(
            ItemType.Heart, ItemTypeSink.Lose, ItemIDSink.GameQuit, ItemIDSource.GameQuit, amount, level, isTime, isBonusLevel);

    /// <summary>
    /// A null sourceID suits an untimed loss only; with isTime true it means that nothing is
    /// reported.
    /// </summary>
    public static void TrackUse(int amount, ItemIDSink sinkID, ItemIDSource? sourceID, int level, bool isTime = false) =>
        BoosterTimeBasedTrackingHelper.TrackUse(ItemType.Heart, ItemTypeSink.Lose, sinkID, sourceID, amount, level, isTime);

    /// <summary>
    /// Sends two events: 5 hearts for 900 coins give a source of 5 heart and a sink of 900 coin.
    /// </summary>
    public static void TrackBuy(int amountIncrease, ItemIDSink sinkID, ItemIDSource sourceID, int level, int price) =>
        BoosterTimeBasedTrackingHelper.TrackBuy(ItemType.Heart, sinkID, sourceID, amountIncrease, level, price);
}
