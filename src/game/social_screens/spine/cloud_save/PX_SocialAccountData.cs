using System.Globalization;
using ORVGameEvent;
using Pebblix.Bonus;
using Pebblix.Economy;
using Pebblix.Screens;
using Pebblix.SocialCore;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>What of this game's progress goes to the cloud, and how it comes back.</summary>
public static class PX_SocialAccountData
{
    private const string UnlimitedLivesKey = "unlimitedHeart";
    private const string BonusDoneKey = "isFinishBonusLevel";

    // Spelt out, because the culture's own pattern differs between systems in the blank before "PM".
    private const string DatePattern = "M/d/yyyy h:mm:ss tt";

    private static readonly SignInType[] Providers = [SignInType.Facebook, SignInType.Apple, SignInType.GameCenter];

    // In the order in which the map is written; a pull replaces the device's values in the same order.
    private static readonly Entry[] Entries =
    [
        Count(SocialAccountData.LevelKey, () => Record.currentLevel, SetLevel, least: 1),
        Count("coin", () => Record.GetCoin(), coins => Record.ForceUpdateCoin(coins)),
        Count("live", () => Store.GetHeart(), lives => Store.ForceUpdateLive(lives), most: SaveGameManager.MaximumHeart),
        new(UnlimitedLivesKey, GetUnlimitedTime, PullUnlimitedLives),
        Booster("hammer", GameBooster.BoosterType.Hammer),
        Booster("broom", GameBooster.BoosterType.Broom),
        Booster("shuffle", GameBooster.BoosterType.Shuffle),
        Booster("fan", GameBooster.BoosterType.Fan),
        Count("piggyBank", () => Record.piggyCoin, coins => Record.ForceUpdatePiggyCoin(coins)),
        Count("starChest", () => StarChestManager.Ins.GetCurrentStarChestAmount(), stars => StarChestManager.Ins.ForceUpdateStarChest(stars)),
        Count("bonusLevel", PebblixMiniGameUI.GetDataMiniGame, PebblixMiniGameUI.SetDataMiniGame),
        new(BonusDoneKey, () => PebblixMiniGameUI.GetFinishBonusLevel(), PullBonusDone),
        Count("nSkipTicket", () => Record.nSkipTicket, tickets => Record.nSkipTicket = tickets),
    ];

    private static SaveGameManager Store => SaveGameManager.Ins;

    private static SaveGameManager.UserData Record => Store._userData;

    /// <summary>A guest, and a player who logged out of every provider on this device, has none and writes nothing.</summary>
    public static bool HaveAnyProvider() => LoginManager.IsLoggedIn && Providers.Any(SocialBasicLoginButton.IsProviderActive);

    public static string GetUnlimitedTime() =>
        Store.isUnlimitHeartTime() ? Store.UnlimitHeartExpiryDate.ToString(DatePattern, CultureInfo.InvariantCulture) : "";

    public static FieldMap? PlayerDataToPushToServer()
    {
        if (!HaveAnyProvider())
        {
            Log.Info("=== PlayerDataToPushToServer not enough trigger");
            return null;
        }

        var progress = Entries.ToDictionary(entry => entry.Key, object? (entry) => entry.Read());
        foreach (var (id, data) in GameEventManager.instance.GetAllGameEventData())
        {
            Log.Info($"game event: {id} {data}");
            if (!string.IsNullOrEmpty(id))
            {
                progress[id] = data;
            }
        }

        return progress;
    }

    /// <summary>Replaces each of the device's values that the map holds a sound one for.</summary>
    public static void PullPlayerDataFromServer(FieldMap serverData, Action? onComplete)
    {
        Log.Info("social:level");
        foreach (var entry in Entries.Where(entry => serverData.ContainsKey(entry.Key)))
        {
            entry.Pull(serverData);
        }

        GameEventManager.instance.SetAllGameEventData(serverData);
        Log.Info("Hay reset di");
        onComplete?.Invoke();
    }

    public static void SyncDataWithServerData(FieldMap serverData) => SocialAccountData.SyncByLevel(Record.currentLevel, serverData);

    public static void DeleteDeviceData()
    {
        if (SocialServicesConstant.IsEnabled)
        {
            Store.ForceResetData();
            PebblixMiniGameUI.ClearMiniGameData();
            GameEventManager.instance.DeteteAllGameEventData();
        }
    }

    private static Entry Booster(string key, GameBooster.BoosterType type) =>
        Count(key, () => Record.GetBoosterQuan(type), count => Record.ForceUpdateBooster(type, count));

    /// <summary>
    /// A whole number of the progress. A cloud value below the least is ignored, and one above the most is brought down to it,
    /// so that what play adds to it later cannot wrap round.
    /// </summary>
    private static Entry Count(string key, Func<int> read, Action<int> write, int least = 0, int most = SaveGameManager.UserData.MostHeld) =>
        new(key, () => read(), cloud =>
        {
            if (cloud.WholeOf(key) is var value && value >= least)
            {
                write(Math.Min(value, most));
            }
        });

    private static void SetLevel(int level)
    {
        Record.currentLevel = Math.Min(level, SaveGameManager.UserData.HighestLevel);
        Log.Info($"social:level{level}");
    }

    /// <summary>An empty text keeps the device's own expiry, and so does one that is no date.</summary>
    private static void PullUnlimitedLives(FieldMap cloud)
    {
        if (DateTime.TryParse(cloud.TextOf(UnlimitedLivesKey), CultureInfo.InvariantCulture, out var expiry))
        {
            Log.Info($"unlimitedHeart:{expiry.ToString(DatePattern, CultureInfo.InvariantCulture)}");
            Store.UnlimitHeartExpiryDate = expiry;
        }
    }

    private static void PullBonusDone(FieldMap cloud) =>
        PebblixMiniGameUI.SetFinishBonusLevel(bool.TryParse(cloud.TextOf(BonusDoneKey), out var done) && done);

    /// <summary>One key of the map: how the device writes it, and how a cloud value that is there replaces the device's.</summary>
    private sealed record Entry(string Key, Func<object> Read, Action<FieldMap> Pull);
}
