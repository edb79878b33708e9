/*
 * Translates between the player's score counter and the field map of the cloud save, under the
 * single key LevelKey. DemoSceneManager forwards its account data hooks here.
 */
using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>The demonstration's cloud save, which holds nothing but its score counter.</summary>
public static class DemoSocialAccountData
{
    public static FieldMap PlayerDataToPushToServer() => new() { [SocialAccountData.LevelKey] = DemoSceneManager.LeaderboardScore };

    public static void SyncDataWithServerData(FieldMap serverData) =>
        SocialAccountData.SyncByLevel(DemoSceneManager.LeaderboardScore, serverData);

    public static void PullPlayerDataFromServer(FieldMap serverData)
    {
        // Only a positive level is taken, and it replaces the counter without comparison: 12
        // overwrites both 3 and 20.
        if (serverData.WholeOf(SocialAccountData.LevelKey) is > 0 and var level)
        {
            DemoSceneManager.LeaderboardScore = level;
        }

        // Runs even when no level was taken.
        DemoSceneManager.instance.RefreshSceneManager();
    }

    public static void DeleteDeviceData() => DemoSceneManager.LeaderboardScore = 0;
}
