/*
 * Fetches bundles through BundleCache in routines that ThreadController runs. DownloadBundle hands
 * its result straight to callbacks and leaves the registry alone. Download serves a registered
 * config: it reads the manifest text for a checksum and hash, lets ChooseVersion pick what to
 * request, and reports through config.Finish, which runs the waiting callbacks.
 */
using System.Collections;
using System.Globalization;
using Pebblix.Platform;

namespace ZeltorAssetBundle;

public static partial class AssetBundleManager
{
    /// <summary>
    /// Zero-based indexes, so the checksum is on the second line of the manifest and the hash on
    /// the sixth.
    /// </summary>
    private const int ManifestCrcLine = 1;
    private const int ManifestHashLine = 5;

    /// <summary>Fetches a bundle through the cache, without registering it.</summary>
    public static void DownloadBundle(string url, uint version, Action<AssetBundle> onDownloadSuccess, Action onFail) =>
        ThreadController.Instance.StartRoutine(DownloadBundleIE(url, version, onDownloadSuccess, onFail));

    public static IEnumerator DownloadBundleIE(string url, uint version, Action<AssetBundle> onDownloadSuccess, Action onFail)
    {
        var request = BundleCache.RequestAsync(url, version);
        yield return Wait.Until(() => request.IsCompleted);
        // A request can complete successfully and still yield null, which counts as a failure
        // here.
        if (request is { IsCompletedSuccessfully: true, Result: { } bundle })
        {
            onDownloadSuccess(bundle);
            yield break;
        }

        Log.Info(request.IsCompletedSuccessfully ? "Bundle is null" : "Webreg error=" + ErrorOf(request));
        onFail();
    }

    /// <summary>Fetches the version of a registered bundle that its manifest names.</summary>
    public static IEnumerator Download(AssetConfig config)
    {
        var manifest = config.manifest == "" ? null : BackendClient.Current.Web.GetAsync(config.manifest);
        // With no manifest address the task is null, the pattern is false and there is nothing to
        // wait for.
        yield return Wait.While(() => manifest is { IsCompleted: false });
        if (manifest is { IsCompletedSuccessfully: true, Result.IsSuccess: true })
        {
            ReadManifest(config, manifest.Result.Text.Split('\n'));
        }
        else
        {
            // A missing manifest does not end the load. The config keeps the checksum and hash it
            // already had, both 0 on a new one, and ChooseVersion works from those.
            Log.Warning($"Failed to download manifest file for {config.name} from URL '{config.manifest}' :\n\t{ErrorOf(manifest)}");
        }

        var request = BundleCache.RequestAsync(config.path, ChooseVersion(config), config.crc);
        while (!request.IsCompleted)
        {
            Log.Info($"Bundle {config.name} progress {config.progress}");
            yield return null;
        }

        if (request is not { IsCompletedSuccessfully: true, Result: { } bundle })
        {
            Log.Error($"Failed to download bundle {config.name} from URL '{config.path}' :\n\t{ErrorOf(request)}");
            config.Finish(null);
            yield break;
        }

        Log.Info($"Bundle {config.name} downloaded");
        config.Finish(bundle);
        // Matches only when at least two versions are cached, and drops just the first: of a, b
        // and c, b and c remain.
        if (BundleCache.VersionsOf(config.path) is [var oldest, _, ..])
        {
            BundleCache.Clear(config.path, oldest);
        }
    }

    private static void ReadManifest(AssetConfig config, string[] lines)
    {
        // Splitting "CRC: 123" at its label gives "" and " 123", and the second part is returned.
        // A missing line or label gives null, which fails to parse.
        string? Field(int line, string label) => lines.ElementAtOrDefault(line)?.Split(label).ElementAtOrDefault(1);

        if (uint.TryParse(Field(ManifestCrcLine, "CRC:"), CultureInfo.InvariantCulture, out var crc))
        {
            config.crc = crc;
            Log.Info($"Bundle {config.name} CRC: {crc}");
        }

        // Unlike the checksum, an unreadable hash overwrites the earlier value with 0, which means
        // no hash.
        config.hash = BundleCache.ParseVersion(Field(ManifestHashLine, "Hash:")) ?? 0;
        if (config.hash != 0)
        {
            Log.Info($"Bundle {config.name} Hash: {config.hash:x32}");
        }
        else if (config.crc != 0)
        {
            // Without a hash nothing tells a stale copy from the current one.
            BundleCache.VersionsOf(config.path).ForEach(version => BundleCache.Clear(config.path, version));
        }
    }

    /// <summary>
    /// Prefers the manifest's hash, then version 0 when there is only a checksum, then the last
    /// cached version, and null when none of these exists.
    /// </summary>
    private static UInt128? ChooseVersion(AssetConfig config)
    {
        if (config.hash != 0)
        {
            Log.Info($"{config.name} is cached : {BundleCache.Holds(config.path, config.hash)}");
            return config.hash;
        }

        if (config.crc != 0)
        {
            return 0;
        }

        if (BundleCache.VersionsOf(config.path) is [.., var newest])
        {
            Log.Info($"{config.name} did not have a hash key, attempting to use most recent version {newest:x32}");
            return newest;
        }

        Log.Info($"{config.name} did not have a hash key and no previous versions found");
        return null;
    }

    /// <summary>
    /// A task wraps its error in an AggregateException, so the inner one has the useful message.
    /// The fallback covers a null task, a cancelled one and a completed one with an unusable
    /// result.
    /// </summary>
    private static string ErrorOf(Task? request) => request?.Exception?.InnerException?.Message ?? "No usable answer.";
}
