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

    private static readonly Count[] Counts =
    [
        new(SocialAccountData.LevelKey, () => Record.currentLevel, level => Record.currentLevel = level, Least: 1),
        new("coin", () => Record.GetCoin(), coins => Record.ForceUpdateCoin(coins)),
        new("live", () => Store.GetHeart(), lives => Store.ForceUpdateLive(lives)),
        Booster("hammer", GameBooster.BoosterType.Hammer),
        Booster("broom", GameBooster.BoosterType.Broom),
        Booster("shuffle", GameBooster.BoosterType.Shuffle),
        Booster("fan", GameBooster.BoosterType.Fan),
        new("piggyBank", () => Record.piggyCoin, coins => Record.ForceUpdatePiggyCoin(coins)),
        new("starChest", () => StarChestManager.Ins.GetCurrentStarChestAmount(), stars => StarChestManager.Ins.ForceUpdateStarChest(stars)),
        new("bonusLevel", PebblixMiniGameUI.GetDataMiniGame, PebblixMiniGameUI.SetDataMiniGame),
        new("nSkipTicket", () => Record.nSkipTicket, tickets => Record.nSkipTicket = tickets),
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

        var progress = Counts.ToDictionary(count => count.Key, object? (count) => count.Read());
        progress[UnlimitedLivesKey] = GetUnlimitedTime();
        progress[BonusDoneKey] = PebblixMiniGameUI.GetFinishBonusLevel();
        foreach (var (id, data) in GameEventManager.instance.GetAllGameEventData())
        {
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
        foreach (var count in Counts.Where(count => serverData.ContainsKey(count.Key) && serverData.WholeOf(count.Key) >= count.Least))
        {
            count.Write(serverData.WholeOf(count.Key));
        }

        if (DateTime.TryParse(serverData.TextOf(UnlimitedLivesKey), CultureInfo.InvariantCulture, out var expiry))
        {
            Store.UnlimitHeartExpiryDate = expiry;
        }

        if (serverData.ContainsKey(BonusDoneKey))
        {
            PebblixMiniGameUI.SetFinishBonusLevel(bool.TryParse(serverData.TextOf(BonusDoneKey), out var done) && done);
        }

        GameEventManager.instance.SetAllGameEventData(serverData);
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

    private static Count Booster(string key, GameBooster.BoosterType type) =>
        new(key, () => Record.GetBoosterQuan(type), count => Record.ForceUpdateBooster(type, count));

    /// <summary>A whole number of the progress. A cloud value below the least is ignored.</summary>
    private sealed record Count(string Key, Func<int> Read, Action<int> Write, int Least = 0);
}
