/*
 * Holds an amount of boosters, coins and life hours as one value that can be added up, multiplied,
 * listed for display and booked. A chest sums its draws with +, shows them through createItemList
 * and books them, perhaps after Times, with addBoosterToUserData. The arithmetic returns new
 * values, so a reward on display is not changed by booking its double.
 */
using EventTracking;
using Pebblix.Services;
using static Pebblix.Economy.UIItemReward;
using static Pebblix.Screens.GameBooster;

namespace Pebblix.Economy;

/// <summary>What a chest or a capsule holds; <paramref name="heart"/> is hours of unlimited lives.</summary>
public sealed record DataReward(int hammer = 0, int broom = 0, int shuffle = 0, int fan = 0, float heart = 0, int coin = 0)
{
    /// <summary>
    /// Ties each count to its two identities: BoosterType for the player's stock and ItemType for
    /// tracking. A new booster needs a row here and a place in +, Times and createItemList.
    /// </summary>
    private (BoosterType Booster, ItemType Item, int Count)[] Boosters =>
    [
        (BoosterType.Hammer, ItemType.Hammer, hammer),
        (BoosterType.Broom, ItemType.Broom, broom),
        (BoosterType.Shuffle, ItemType.Shuffle, shuffle),
        (BoosterType.Fan, ItemType.Fan, fan),
    ];

    /// <summary>
    /// The arguments go by position and the constructor has defaults, so a field forgotten here
    /// would still compile and come out as 0.
    /// </summary>
    public static DataReward operator +(DataReward a, DataReward b) =>
        new(a.hammer + b.hammer, a.broom + b.broom, a.shuffle + b.shuffle, a.fan + b.fan, a.heart + b.heart, a.coin + b.coin);

    public DataReward Times(int x) => new(hammer * x, broom * x, shuffle * x, fan * x, heart * x, coin * x);

    /// <summary>One entry of a reward list for each thing that there is.</summary>
    public List<UIItemRewardData> createItemList()
    {
        List<UIItemRewardData> entries =
        [
            new(TypeReward.hammer, hammer),
            new(TypeReward.broom, broom),
            new(TypeReward.shuffle, shuffle),
            new(TypeReward.fan, fan),
            new(TypeReward.coin, coin),
            new(TypeReward.heart, heart),
        ];
        // Entries of zero are dropped: 2 hammers and 50 coins give two entries, and an empty
        // reward gives an empty list.
        return entries.FindAll(entry => entry.Total != 0);
    }

    /// <summary>Adds the boosters and reports everything. The coins and the hours are left to whoever shows them arriving.</summary>
    public void addBoosterToUserData(ItemIDSource source)
    {
        foreach (var (booster, _, count) in Boosters)
        {
            SaveGameManager.Ins._userData.IncreaseBooster(booster, count);
        }

        TrackingSourceClaim(source);
    }

    private void TrackingSourceClaim(ItemIDSource source)
    {
        var level = SaveGameManager.Ins._userData.currentLevel;
        // Counts of zero are skipped here, so a booster that the reward lacks sends no claim.
        foreach (var (_, item, count) in Boosters.Where(booster => booster.Count > 0))
        {
            BoosterTrackingHelper.TrackClaim(source, item, count, level);
        }

        if (heart > 0)
        {
            // Hours are reported as whole minutes: 0.5 becomes 30 and 0.25 becomes 15, and the
            // cast cuts off any fraction.
            HeartTrackingHelper.TrackClaim(source, (int)(heart * RewardText.MinutesPerHour), level, isTime: true);
        }

        if (coin > 0)
        {
            BoosterTrackingHelper.TrackClaim(source, ItemType.Coin, coin, level);
        }
    }
}
