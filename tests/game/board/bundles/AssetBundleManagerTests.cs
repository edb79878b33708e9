/*
 * Loads asset bundles over HTTP from a local file server and checks the manifest test, the cache
 * and the bulk download. The private Load writes a manifest, starts a load inside the stage and
 * lets the game settle before it returns the text that arrived, or null. Files on the server are
 * changed between loads to show whether an answer came from the server or from the cache.
 */
using Pebblix.Platform;
using Pebblix.Testing;
using ZeltorAssetBundle;

namespace Pebblix.Board.Tests;

public sealed class AssetBundleManagerTests : IDisposable
{
    private const string Greeting = """{"assets":{"text":"hello"}}""";
    /// <summary>
    /// Belongs to the exact text of Greeting; change one and the other must follow, or no load
    /// succeeds.
    /// </summary>
    private const uint GreetingCrc = 3932878192;

    private readonly TestStage _game = new();
    private readonly FileServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_bundle_is_checked_against_its_manifest_and_cached_by_its_hash()
    {
        _server.Files["greeting"] = Greeting;

        Assert.Null(Load(GreetingCrc + 1, "a1"));
        // The load refused just before used the same hash, so it must not have left anything
        // behind that blocks this one.
        Assert.Equal("hello", Load(GreetingCrc, "a1"));
        AssetBundleManager.UnloadAssetBundle("greeting");
        Assert.Null(AssetBundleManager.GetBundle("greeting"));

        // The server now holds another text, but the hash is unchanged, so "hello" can only come
        // from the cache.
        _server.Files["greeting"] = Greeting.Replace("hello", "again");
        Assert.Equal("hello", Load(GreetingCrc, "a1"));
        AssetBundleManager.UnloadAssetBundle("greeting");
        _server.Files["greeting"] = Greeting;
        // A new hash brings a new download, and the version kept under a1 has to go.
        Assert.Equal("hello", Load(GreetingCrc, "b2"));
        Assert.Single(BundleCache.VersionsOf(_server.UrlOf("greeting")));
    }

    [Fact]
    public void A_bulk_load_ends_although_a_listed_bundle_is_missing()
    {
        _server.Files["all"] = """{ "assets": { "AssetBundleManifest": ["one", "lost"] } }""";
        _server.Files["one"] = Greeting;

        _game.Stage.Run(() => AssetBundleManager.DownloadAllWithManifest(_server.UrlOf("all"), ""));
        Assert.False(AssetBundleManager.IsDone);
        FileServer.Settle(_game);

        Assert.True(AssetBundleManager.IsDone);
        Assert.Equal("hello", AssetBundleManager.GetAsset<string>("one", "text"));
        Assert.Null(AssetBundleManager.GetAsset<string>("one", "other"));
        Assert.False(AssetBundleManager.GetBundleActivity()["lost"]);
    }

    private string? Load(uint crc, string hash)
    {
        string? text = null;
        _server.Files["manifest"] = $"Version: 0\nCRC: {crc}\n\n\n\n  Hash: {hash}\n";
        _game.Stage.Run(() => AssetBundleManager.LoadAssetBundle(
            _server.UrlOf("greeting"), _server.UrlOf("manifest"), "greeting", bundle => text = bundle.Load<string>("text"), null, true));
        FileServer.Settle(_game);
        return text;
    }
}
