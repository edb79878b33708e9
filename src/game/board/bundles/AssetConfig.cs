using Pebblix.Platform;

namespace ZeltorAssetBundle;

/// <summary>One registered bundle: where it comes from and how far it has loaded.</summary>
public sealed class AssetConfig(string path, string manifest, string id)
{
    public string name => Path.GetFileName(path);

    /// <summary>A local file or an address.</summary>
    public string path { get; } = path;

    /// <summary>The address of the text that states the bundle's checksum and hash.</summary>
    public string manifest { get; } = manifest;

    public string id { get; } = id;

    public uint crc { get; internal set; }

    public UInt128 hash { get; internal set; }

    public bool succeeded { get; internal set; }

    public bool failed { get; internal set; }

    public bool isLoaded => bundle is not null;

    public float progress => succeeded ? 1 : 0;

    public AssetBundle? bundle { get; internal set; }

    public Action<AssetBundle>? onComplete { get; internal set; }

    public Action? onFailure { get; internal set; }

    /// <summary>Ends the load, with null for a failure, and tells whoever was waiting.</summary>
    internal void Finish(AssetBundle? loaded)
    {
        var (completed, failure) = (onComplete, onFailure);
        (onComplete, onFailure) = (null, null);
        (bundle, succeeded, failed) = (loaded, loaded is not null, loaded is null);
        if (loaded is null)
        {
            failure?.Invoke();
            return;
        }

        Log.Info($"Bundle {name} loaded");
        completed?.Invoke(loaded);
    }
}
