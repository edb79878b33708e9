/*
 * Keeps one AssetConfig per bundle key and moves it through loading, loaded, failed and unloaded.
 * LoadAssetBundle registers a config or passes a known one to ReloadAssetBundle, and Begin then
 * reads a local file or starts the Download routine. Both routes end in config.Finish, which
 * stores the bundle and calls back. GetBundle and GetAsset read the registry afterwards.
 */
using Pebblix.Platform;

namespace ZeltorAssetBundle;

/// <summary>The registry and downloader of bundles.</summary>
public static partial class AssetBundleManager
{
    private static readonly Dictionary<string, AssetConfig> m_configs = [];

    public static AssetBundle? GetBundle(string id)
    {
        var config = m_configs.GetValueOrDefault(id);
        if (config?.bundle is null)
        {
            // The order of the cases matters: failed and succeeded are both false until a load
            // ends, and succeeded without a bundle means it was unloaded.
            Log.Warning($"Bundle {id} " + config switch
            {
                null => "not loading",
                { failed: true } => "Failed to load",
                { succeeded: true } => "has been unloaded",
                _ => "is still loading",
            });
        }

        return config?.bundle;
    }

    public static T? GetAsset<T>(string id, string assetName)
        where T : class => GetAsset<T>(GetBundle(id), assetName);

    public static T? GetAsset<T>(AssetBundle? bundle, string assetName)
        where T : class
    {
        if (bundle?.Contains(assetName) != true)
        {
            Log.Warning(bundle is null ? "Bundle is null" : $"Bundle {bundle.Name} does not contain asset {assetName}");
        }

        // A missing asset is only warned about above; Load is still called and decides the result.
        return bundle?.Load<T>(assetName);
    }

    public static void UnloadAssetBundle(string id)
    {
        if (GetBundle(id) is { } bundle)
        {
            // The entry and its succeeded flag stay, so GetBundle can report the unload and
            // ReloadAssetBundle can load the bundle again.
            m_configs[id].bundle = null;
            bundle.Release();
            Log.Info($"Bundle with key {id} is unloaded");
        }
    }

    /// <summary>Whether each registered bundle is loaded.</summary>
    public static Dictionary<string, bool> GetBundleActivity() => m_configs.ToDictionary(entry => entry.Key, entry => entry.Value.isLoaded);

    /// <summary>
    /// A known key without onComplete returns with no callback. One that has not failed goes to
    /// ReloadAssetBundle, and a failed one is retried only with restartIfFailed.
    /// </summary>
    public static void LoadAssetBundle(
        string path, string manifest, string bundlekey, Action<AssetBundle>? onComplete, Action? onFailure, bool restartIfFailed)
    {
        if (m_configs.TryGetValue(bundlekey, out var known))
        {
            if (onComplete is null)
            {
                return;
            }

            if (!known.failed)
            {
                ReloadAssetBundle(bundlekey, onComplete, onFailure);
                return;
            }

            if (!restartIfFailed)
            {
                Log.Info($"Bundle {known.name} Already Failed");
                onFailure?.Invoke();
                return;
            }
        }

        var config = new AssetConfig(path, manifest, bundlekey) { onComplete = onComplete, onFailure = onFailure };
        // Must come before Begin: a local file finishes inside that call, and a callback such as
        // OnCompleteManifest looks up its entry here.
        m_configs[config.id] = config;
        Begin(config);
    }

    public static void ReloadAssetBundle(string id, Action<AssetBundle>? onComplete, Action? onFailure)
    {
        if (!m_configs.TryGetValue(id, out var config))
        {
            onFailure?.Invoke();
        }
        else if (config.bundle is { } bundle)
        {
            Log.Info($"Bundle {config.name} Already Loaded");
            onComplete?.Invoke(bundle);
        }
        else
        {
            // Added rather than assigned, so callbacks already waiting on this entry are kept.
            // Finish clears both before calling them.
            config.onComplete += onComplete;
            config.onFailure += onFailure;
            config.succeeded = config.failed = false;
            Begin(config);
        }
    }

    public static void LoadFromFile(AssetConfig config)
    {
        var bundle = File.Exists(config.path) ? AssetBundle.Read(config.name, File.ReadAllBytes(config.path)) : null;
        if (bundle is null)
        {
            Log.Info($"Bundle {config.name} was not local or failed to download");
        }

        config.Finish(bundle);
    }

    /// <summary>
    /// A local file calls back before this returns, a download in a later step of its routine.
    /// </summary>
    private static void Begin(AssetConfig config)
    {
        if (File.Exists(config.path))
        {
            Log.Info($"Bundle {config.name} is local");
            LoadFromFile(config);
        }
        else
        {
            Log.Info($"Downloading bundle {config.name}");
            ThreadController.Instance.StartRoutine(Download(config));
        }
    }
}
