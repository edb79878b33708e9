using Pebblix.Platform;

namespace ZeltorAssetBundle;

/// <summary>One downloadable bundle of assets, with the copy saved by an earlier run to fall back on.</summary>
public class BundleObject<T> : Component
    where T : class
{
    private string _name = "";
    private AssetBundle? _assetBundle;
    private T?[]? _assetOnCloud;
    private T?[]? _assetBackup;

    /// <summary>The names of the assets that <see cref="GetData"/> gives, in the same order.</summary>
    public string[] AssetNames { get; private set; } = [];

    public string BundleSavedId => "bundle_save_" + _name;

    public string BundleVersionId => "bundle_version_" + _name;

    /// <summary>The address that the saved copy came from; empty when there is none.</summary>
    public string UrlBackup
    {
        get => Prefs.GetString(BundleSavedId);
        set => Prefs.SetString(BundleSavedId, value);
    }

    public uint BundleVersion
    {
        get => (uint)Prefs.GetInt(BundleVersionId);
        set => Prefs.SetInt(BundleVersionId, (int)value);
    }

    /// <summary>Loads the saved copy, then downloads the given one unless it is the same.</summary>
    public void Init(string name, string? url, uint version, Action<bool> callback)
    {
        _name = name;
        CheckDataBackup(() => DownloadData(url, version, callback));
    }

    /// <summary>The downloaded assets, or else the saved copy's. One of another type is null.</summary>
    public T?[]? GetData() => _name == "" ? null : _assetOnCloud ?? _assetBackup;

    public void CheckDataBackup(Action onComplete)
    {
        if (UrlBackup == "")
        {
            onComplete();
            return;
        }

        AssetBundleManager.DownloadBundle(UrlBackup, BundleVersion, Loaded, Failed);

        void Loaded(AssetBundle bundle)
        {
            _assetBackup = Adopt(bundle);
            Array.ForEach(AssetNames, name => Log.Info("Bundle Asset Name: " + name));
            Log.Info("[BundleManager] Backup Download Success!: " + UrlBackup);
            onComplete();
        }

        void Failed()
        {
            Log.Info("[BundleManager] Fail to download bundle backup: " + UrlBackup);
            onComplete();
        }
    }

    public void DownloadData(string? url, uint version, Action<bool> callback)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Info("[BundleManager] LevelBundle Url is empty");
            callback(false);
            return;
        }

        if (url == UrlBackup && version == BundleVersion)
        {
            Log.Info("[BundleManager] same url no need to redownload");
            callback(_assetBackup is not null);
            return;
        }

        Log.Info("[BundleManager] Start download bundle");
        AssetBundleManager.DownloadBundle(url, version, Loaded, Failed);

        void Loaded(AssetBundle bundle)
        {
            if (bundle.AssetNames.Length == 0)
            {
                callback(true);
            }
            else if (Adopt(bundle) is { } assets)
            {
                _assetOnCloud = assets;
                RecordSavedCopy(url, version);
                Log.Info("[BundleManager] Download Success!");
                callback(true);
            }
            else
            {
                // Left in the cache, the bad copy would hide a corrected upload.
                BundleCache.Clear(url, version);
                Failed();
            }
        }

        void Failed()
        {
            Log.Info("[BundleManager] Fail to download bundle");
            callback(false);
        }
    }

    /// <summary>Takes a bundle in place of the one held, but only if it has a usable asset.</summary>
    private T?[]? Adopt(AssetBundle bundle)
    {
        var assets = Array.ConvertAll(bundle.AssetNames, bundle.Load<T>);
        if (assets.All(asset => asset is null))
        {
            return null;
        }

        _assetBundle?.Release();
        _assetBundle = bundle;
        AssetNames = bundle.AssetNames;
        return assets;
    }

    private void RecordSavedCopy(string url, uint version)
    {
        if (!BundleCache.Holds(url, version))
        {
            return;
        }

        var (oldUrl, oldVersion) = (UrlBackup, BundleVersion);
        (UrlBackup, BundleVersion) = (url, version);

        // The record must be on disk before the copy that it replaces is gone.
        Prefs.Save();
        if ((oldUrl, oldVersion) != (url, version))
        {
            BundleCache.Clear(oldUrl, oldVersion);
        }
    }
}
