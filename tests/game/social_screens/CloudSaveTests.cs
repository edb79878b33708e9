/*
 * Pulls cloud field maps into the local save through PX_SocialAccountData and reads the outcome
 * back, either as the map a later push would send or straight from the save record. Each test gets
 * its own SocialWorld, disposed afterwards, while the record is reached through the
 * SaveGameManager.Ins singleton. The pull has to come before the reads, since it writes the
 * cloud's values over the record's starting ones.
 */
using Pebblix.Screens;
using Pebblix.SocialCore;
using Pebblix.SocialScreens;
using Pebblix.Tests.SocialCore;

namespace Pebblix.Tests.SocialScreens;

/// <summary>What a player's progress becomes on its way to the cloud and back.</summary>
public sealed class CloudSaveTests : IDisposable
{
    private readonly SocialWorld _world = new();

    private static SaveGameManager Store => SaveGameManager.Ins;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_guest_has_nothing_to_push_and_a_linked_player_gets_back_all_that_was_pushed_in_the_map_s_order()
    {
        _world.SignIn();
        Assert.Null(PX_SocialAccountData.PlayerDataToPushToServer());

        // The Facebook id turns the guest into a linked player, so from here on a push yields a
        // map instead of null.
        UserManager.instance.UpdateCurrentUser(new() { ["facebookUserId"] = "7" });
        FieldMap cloud = new()
        {
            ["level"] = 55,
            ["coin"] = 9,
            ["live"] = 2,
            ["unlimitedHeart"] = "3/7/2126 4:05:09 PM",
            ["hammer"] = 11,
            ["broom"] = 12,
            ["shuffle"] = 13,
            ["fan"] = 14,
            ["piggyBank"] = 300,
            ["starChest"] = 40,
            ["nSkipTicket"] = 6,
        };
        PX_SocialAccountData.PullPlayerDataFromServer(cloud, null);

        var pushed = PX_SocialAccountData.PlayerDataToPushToServer();
        Assert.All(cloud, entry => Assert.Equal(entry.Value, pushed?[entry.Key]));
        // The pulled map has no "bonusLevel" or "isFinishBonusLevel", yet the push places both
        // before "nSkipTicket". Keys that follow these thirteen are left unchecked.
        string[] order =
        [
            "level", "coin", "live", "unlimitedHeart", "hammer", "broom", "shuffle", "fan", "piggyBank", "starChest", "bonusLevel",
            "isFinishBonusLevel", "nSkipTicket",
        ];
        Assert.Equal(order, pushed!.Keys.Take(order.Length));
    }

    [Fact]
    public void A_pull_keeps_what_the_cloud_lacks_or_holds_badly_and_reads_a_word_as_zero()
    {
        Store._userData.currentLevel = 8;
        Store.IncreaseUnlimitHeartTime(TimeSpan.FromHours(2));

        PX_SocialAccountData.PullPlayerDataFromServer(
            new() { ["level"] = "high", ["coin"] = -5L, ["unlimitedHeart"] = "", ["hammer"] = "many" }, null);

        var record = Store._userData;
        // Level 8 survives "high", the starting 150 coins survive -5, and the two unlimited hours
        // survive an empty date.
        Assert.Equal((8, 150, true), (record.currentLevel, record.GetCoin(), Store.isUnlimitHeartTime()));
        // The word "many" becomes 0 hammers, whereas the fan, absent from the map, keeps its
        // starting 3.
        Assert.Equal((0, 3), (record.GetBoosterQuan(GameBooster.BoosterType.Hammer), record.GetBoosterQuan(GameBooster.BoosterType.Fan)));
    }

    [Fact]
    public void A_pull_brings_a_value_beyond_what_a_player_can_hold_down_so_that_adding_to_it_cannot_wrap_round()
    {
        PX_SocialAccountData.PullPlayerDataFromServer(
            new() { ["level"] = int.MaxValue, ["coin"] = int.MaxValue, ["live"] = 1000, ["piggyBank"] = int.MaxValue, ["nSkipTicket"] = int.MaxValue },
            null);
        var record = Store._userData;
        record.AddCoin(500);
        record.addPiggyCoin(10);
        record.AddSkipTicket(2);

        Assert.Equal(
            (SaveGameManager.UserData.HighestLevel, SaveGameManager.MaximumHeart),
            (record.currentLevel, Store.GetHeart()));
        // Held at int.MaxValue, the coins plus 500 would wrap to a negative number. The lower
        // bound catches that, and the upper one catches a count that stands at int.MaxValue
        // itself.
        Assert.All([record.GetCoin(), record.piggyCoin, record.nSkipTicket], held => Assert.InRange(held, 1, int.MaxValue - 1));
    }
}
