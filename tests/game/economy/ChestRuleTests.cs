/*
 * Checks on which levels gifts, chests and keys lie, how their remote settings are parsed and what
 * the random draws pay. Places are found by running the managers' checks over levels 1 to 130,
 * chests being worked out from the gift manager they are given. Draws are repeated 20,000 times,
 * and AssertShares compares both the set of outcomes and their frequency with the expected odds.
 */
using Pebblix.Economy;

namespace Pebblix.Tests.Economy;

/// <summary>Where gifts, chests and keys lie, what they hold, and how their remote settings are read.</summary>
public sealed class ChestRuleTests : IDisposable
{
    private const int Draws = 20_000;

    private static readonly int[] Levels = [.. Enumerable.Range(1, 130)];

    private readonly TestStage _game = new();
    private readonly GiftManager _gifts = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The gap grows by two each time: 8, 10, 12, 14 and so on. The nearest gift may be the level
    /// asked about, so 8 gives 8, but once 86 is taken the answer moves on to 106. checkGiftNoSave
    /// ignores what was taken.
    /// </summary>
    [Fact]
    public void Gifts_lie_ever_further_apart_and_a_taken_one_is_passed_over()
    {
        Assert.Equal([8, 16, 26, 38, 52, 68, 86, 106, 126], Levels.Where(_gifts.checkGift));
        Assert.Equal([8, 8, 86, 106], ((int[])[1, 8, 86, 100]).Select(_gifts.GetNearestLevelGift));

        SaveGameManager.Ins.addLevelGetGift(86);

        Assert.Equal((false, true, 106), (_gifts.checkGift(86), _gifts.checkGiftNoSave(86), _gifts.GetNearestLevelGift(86)));
    }

    [Fact]
    public void Chests_follow_the_gifts_from_level_26_and_a_key_never_lies_on_a_gift()
    {
        var chests = new LuckyChestManager(_gifts);
        // Each chest lies two levels after a gift, from 26 + 2 up to 126 + 2. By default the five
        // levels after a chest are those in which its key is sought; Intersect cuts the last run
        // off at level 130.
        int[] places = [28, 40, 54, 70, 88, 108, 128];
        Assert.Equal(places, Levels.Where(chests.checkChest));
        Assert.Equal(
            places.SelectMany(chest => Enumerable.Range(chest + 1, 5)).Intersect(Levels),
            Levels.Where(chests.CheckLevelInFindKeyInterval));

        // Ten levels past the chest on 28 would be 38, but that is a gift level, so the key lies
        // on 39.
        chests.m_ChestLevel = new(2, 10, 600);
        chests.setKey(28);
        Assert.Equal((28, 39), (chests.getChestOfKey(), Levels.Single(chests.checkKey)));

        // With an offset of 20 the gift on 8 gives a chest on 28, so the search starts at 29.
        chests.m_ChestLevel = new(20, 30, 600);
        Assert.Equal(29, Levels.First(chests.CheckLevelInFindKeyInterval));
    }

    /// <summary>
    /// At least three positive whole numbers are needed and further fields are ignored. One bad
    /// field discards all three, so no mixture of remote and default values arises.
    /// </summary>
    [Theory]
    [InlineData("3, 4,90,extra", 3, 4, 90)]
    [InlineData("", 2, 5, 600)]
    [InlineData("3,4", 2, 5, 600)]
    [InlineData("3,four,90", 2, 5, 600)]
    [InlineData("3,0,90", 2, 5, 600)]
    public void A_malformed_chest_setting_gives_the_default(string text, int x, int y, int z) =>
        Assert.Equal(new ChestLevel(x, y, z), ChestLevel.Parse(text));

    /// <summary>
    /// A max_show of 0 sends all three numbers back to their defaults, but the enabled flag is
    /// still taken from the JSON. Text that is not a JSON object counts as disabled.
    /// </summary>
    [Theory]
    [InlineData("""{"enabled":true,"max_show":3,"num_skip_to_show":1,"from_level":4}""", true, 3, 1, 4)]
    [InlineData("""{"enabled":true,"max_show":0,"num_skip_to_show":1,"from_level":4}""", true, 2, 5, 10)]
    [InlineData("", false, 2, 5, 10)]
    [InlineData("[true]", false, 2, 5, 10)]
    public void The_hubs_three_numbers_count_only_together(string json, bool enabled, int most, int between, int fromLevel) =>
        Assert.Equal(new OfferPacing(enabled, most, between, fromLevel), OfferPacing.Parse(json));

    [Fact]
    public void A_late_gift_holds_one_to_three_different_things()
    {
        var gifts = Draw(() => ChestDraws.Gift(68));

        // Five kinds allow 5 single gifts, 10 pairs and 10 triples. Each size is equally likely,
        // so a given pair still turns up several hundred times and none should be missing.
        Assert.Equal(5 + 10 + 10, gifts.Distinct().Count());
        AssertShares(gifts, gift => gift.createItemList().Count, (1, 33.3), (2, 33.3), (3, 33.3));
    }

    [Fact]
    public void Spins_pay_by_their_odds_and_only_a_video_spin_can_hit_the_jackpot()
    {
        AssertShares(Draw(() => ChestDraws.Gumball(ChestDraws.FreeSpin)), Coins, (15, 50), (25, 50));
        AssertShares(Draw(() => ChestDraws.Gumball(ChestDraws.VideoSpin)), Coins, (15, 30), (25, 30), (50, 25), (75, 14), (500, 1));
        AssertShares(Draw(() => ChestDraws.Gumball(ChestDraws.LastSpin)), Coins, (15, 30), (25, 30), (50, 25), (75, 15));

        static int Coins(DataReward reward) => reward.coin;
    }

    /// <summary>
    /// The kinds are listed alphabetically because the drawn names are sorted before the
    /// comparison.
    /// </summary>
    [Theory]
    [InlineData(2, "coin heart")]
    [InlineData(10, "broom coin hammer heart")]
    [InlineData(21, "broom coin fan hammer heart shuffle")]
    public void The_star_chest_leaves_out_boosters_that_are_still_locked(int level, string kinds)
    {
        var entries = Draw(() => ChestDraws.StarChest(level)).SelectMany(chest => chest.createItemList());

        Assert.Equal(kinds.Split(' '), entries.Select(entry => $"{entry.TypeReward}").Distinct().Order());
    }

    private static List<DataReward> Draw(Func<DataReward> draw) => [.. Enumerable.Range(0, Draws).Select(_ => draw())];

    /// <summary>
    /// The expected keys must be in ascending order, as they are compared with the sorted drawn
    /// ones. That comparison also fails on an outcome that has no listed share, or on a rare one
    /// that never came up.
    /// </summary>
    private static void AssertShares(List<DataReward> drawn, Func<DataReward, int> key, params (int Key, double Percent)[] expected)
    {
        var counts = drawn.CountBy(key).ToDictionary();
        Assert.Equal(expected.Select(share => share.Key), counts.Keys.Order());
        Assert.All(expected, share => Assert.Equal(share.Percent, 100.0 * counts[share.Key] / Draws, tolerance: 1.5));
    }
}
