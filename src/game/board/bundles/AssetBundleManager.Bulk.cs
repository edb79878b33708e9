using Pebblix.Platform;

namespace ZeltorAssetBundle;

public static partial class AssetBundleManager
{
    private const string ManifestBundleKey = "AssetBundles";
    private const string ManifestAsset = "AssetBundleManifest";

    private static int m_done;
    private static int m_total;

    /// <summary>The share of the bulk load that has ended, or -1 before any.</summary>
    public static float Progress => m_total == 0 ? -1 : (float)m_done / m_total;

    public static bool IsDone => m_total > 0 && m_done == m_total;

    /// <summary>Loads a manifest bundle and every bundle that it lists, or else the shipped ones when a path to them is given.</summary>
    public static void DownloadAllWithManifest(string url, string streamingAssetsSubFolder) =>
        LoadAll(url, streamingAssetsSubFolder == "" ? OnFailureEach : () => CheckStreamingAssets(streamingAssetsSubFolder));

    /// <summary>Starts afresh from a manifest bundle in the game's content.</summary>
    public static void CheckStreamingAssets(string url)
    {
        m_configs.Clear();
        LoadAll(Content.PathOf(url), OnFailureEach);
    }

    /// <summary>The listed bundles lie beside the manifest bundle.</summary>
    public static void OnCompleteManifest(AssetBundle bundle)
    {
        var names = (GetAsset<string?[]>(bundle, ManifestAsset) ?? []).OfType<string>().ToList();
        var manifest = m_configs[ManifestBundleKey];
        var folder = manifest.path[..^manifest.name.Length];
        m_done++;
        m_total += names.Count;
        foreach (var name in names)
        {
            LoadAssetBundle(folder + Path.GetFileName(name), "", name, OnCompleteEach, OnFailureEach, restartIfFailed: false);
        }

        Log.Info("bundles :" + string.Concat(names.Select(name => $" '{name}'")));
    }

    public static void OnCompleteEach(AssetBundle bundle) => m_done++;

    public static void OnFailureEach() => m_done++;

    private static void LoadAll(string manifestPath, Action onFailure)
    {
        (m_done, m_total) = (0, 1);
        if (manifestPath == "")
        {
            onFailure();
            return;
        }

        LoadAssetBundle(manifestPath, "", ManifestBundleKey, OnCompleteManifest, onFailure, restartIfFailed: false);
    }
}
