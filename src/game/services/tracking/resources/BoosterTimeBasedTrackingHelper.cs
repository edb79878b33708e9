using EventTracking;
using static EventTracking.ResourceChangeTracking;

namespace Pebblix.Services;

/// <summary>Reports items that may be timed, such as unlimited lives.</summary>
public static class BoosterTimeBasedTrackingHelper
{
    private const string Tracked = "Track event resource change success";

    /// <summary>A timed item costs nothing to use, so it is reported as gained and spent; without a source, not at all.</summary>
    public static void TrackUse(
        ItemType type,
        ItemTypeSink sinkType,
        ItemIDSink sinkID,
        ItemIDSource? sourceID,
        int amount,
        int level,
        bool isTime = false,
        bool isBonusLevel = false)
    {
        if (!isTime)
        {
            TrackSinkDefault(sinkType, sinkID, amount, type, level, isBonusLevel);
            Log.Info(Tracked);
        }
        else if (sourceID is { } source)
        {
            TrackSourceTime(type, source, amount, level, isBonusLevel);
            TrackSinkTime(type, sinkID, amount, level, isBonusLevel);
            Log.Info(Tracked);
        }
    }

    public static void TrackBuy(ItemType type, ItemIDSink sinkID, ItemIDSource sourceID, int amountIncrease, int level, int price)
    {
        TrackSourceDefault(ItemTypeSource.Buy, sourceID, amountIncrease, type, level);
        TrackSink(type, sinkID, price, level);
        Log.Info(Tracked);
    }
}
