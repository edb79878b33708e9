using System.Text;
using Pebblix.Platform;

namespace MiniGames.M06DC;

/// <summary>Downloads a list of bonus levels from the backend's files.</summary>
internal static class FirebaseStorageManager
{
    private const int MostBytes = 1 << 20;

    /// <summary>The list has a text when <paramref name="done"/> runs: a download that fails or is empty leaves its fall-back.</summary>
    public static void LoadFromStorage(string? link, LevelListSource list, Action done)
    {
        if (link is null || !FileClient.IsLocation(link))
        {
            FallBack("Exception in getreference: " + link);
            return;
        }

        var backend = BackendClient.Current;
        backend.WhenDone(backend.Files.DownloadAsync(link, MostBytes), download =>
        {
            var text = download.IsCompletedSuccessfully ? Encoding.UTF8.GetString(download.Result).TrimStart('\uFEFF') : "";
            if (string.IsNullOrWhiteSpace(text))
            {
                FallBack("Exception in task: " + (download.Exception?.GetBaseException().Message ?? "nothing arrived"));
                return;
            }

            Log.Info("Finished downloading!");
            Log.Info("bonuslevel get level download");
            list.SaveDataToPreferences(text, link);
            done();
        });

        void FallBack(string error)
        {
            Log.Error(error);
            list.GetFallbackCacheAndDefault();
            done();
        }
    }
}
