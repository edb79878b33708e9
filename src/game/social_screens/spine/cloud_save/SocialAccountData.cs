/*
 * Carries the player's progress between the game's hook and one field of the user document. A push
 * asks the hook for a map and writes it, while a pull or a sync reads the stored copy and hands it
 * to the hook, or pushes if there is no copy. For a sync the hook is expected to call back into
 * SyncByLevel with the device's level, which then chooses the direction.
 */
using System.Runtime.CompilerServices;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Moves the player's progress between the game and the user document.</summary>
public static class SocialAccountData
{
    public const string GameDataField = "gameData";
    public const string LevelKey = "level";

    private static readonly StageLocal<StrongBox<ISocialAccountData?>> Slot = new();

    public static ISocialAccountData? Delegate
    {
        get => Slot.Value.Value;
        set => Slot.Value.Value = value;
    }

    /// <summary>
    /// Null while the social services are switched off, which turns the calls made through it into
    /// no-ops even if a hook is set.
    /// </summary>
    private static ISocialAccountData? Game => SocialServicesConstant.IsEnabled ? Delegate : null;

    public static void PushPlayerDataToServer()
    {
        Logger.Log("SocialAccountData PushPlayerDataToServer");
        // The hook is asked only once the user is ready, and its null, as for a guest, means that
        // nothing is written.
        if (SocialUser.IsReady && Game?.PlayerDataToPushToServer() is { } progress)
        {
            UserManager.instance.UpdateProfile(
                new() { [GameDataField] = progress },
                success => Logger.Log(success ? "SocialAccountData Update info success" : "SocialAccountData Update info fail"));
            Logger.Log("PushPlayerDataToServer");
        }
    }

    /// <summary>An account without a cloud copy gets the device's instead.</summary>
    public static void PullPlayerDataFromServer()
    {
        Logger.Log("SocialAccountData LoadPlayerData");
        UseCloudCopy(copy => Game?.PullPlayerDataFromServer(copy));
    }

    public static void SyncDataWithServerData()
    {
        Logger.Log("SocialAccountData SyncData");
        // UseCloudCopy would take a missing document for an account without a copy and push, so a
        // sync stops here first.
        if (SocialUser.Document is null)
        {
            Logger.Log("SocialAccountData return");
            return;
        }

        UseCloudCopy(copy => Game?.SyncDataWithServerData(copy));
    }

    /// <summary>The higher level wins and nothing else counts, so equal levels leave both sides alone.</summary>
    public static void SyncByLevel(int deviceLevel, FieldMap serverData)
    {
        if (!serverData.ContainsKey(LevelKey))
        {
            Logger.Log("SocialAccountData level not exist");
            PushPlayerDataToServer();
            return;
        }

        var cloudLevel = serverData.WholeOf(LevelKey);
        Logger.LogFormat("SocialAccountData {0}", cloudLevel);
        // With the device at 12, a cloud level of 9 pushes, 15 pulls and 12 does nothing. A cloud
        // level of 0 or less pushes whatever the device's level is, even an equal one.
        if (cloudLevel <= 0 || cloudLevel < deviceLevel)
        {
            Logger.Log(cloudLevel <= 0 ? "SocialAccountData level <= 0" : "SocialAccountData level < GameData.GetCurrentLevel()");
            PushPlayerDataToServer();
        }
        else if (cloudLevel > deviceLevel)
        {
            Logger.Log("SocialAccountData level > GameData.GetCurrentLevel()");
            // The pull reads the copy from the user document again and does not use the map passed
            // in here.
            PullPlayerDataFromServer();
        }
    }

    public static void DeleteDeviceData() => Game?.DeleteDeviceData();

    public static void DeleteDeviceDataForAccountDeletion() => Game?.DeleteDeviceDataForAccountDeletion();

    private static void UseCloudCopy(Action<FieldMap> use)
    {
        // A missing document, a missing field and a value that is not a map all count as having no
        // copy.
        if (SocialUser.Document?.GetValueOrDefault(GameDataField) is FieldMap copy)
        {
            use(copy);
        }
        else
        {
            PushPlayerDataToServer();
        }
    }
}
