/*
 * Checks how a level collection named by the remote configuration is downloaded, saved, recorded
 * and installed over the built-in levels. A fake file server offers bundles whose single main
 * level differs only in its moves, so the move count of level 1 tells which collection is in
 * force. StartWith plays a whole start of the game and ends in CompleteFetch, which names the
 * file, raises the fetch callback and lets the download settle. Saved copies and the recorded
 * address outlast a restart within a test, so the order of the starts matters.
 */
using System.Text.Json;
using Pebblix.Services;
using PebblixMatch3Kit;

namespace Pebblix.Board.Tests;

public sealed class LevelBundleTests : LevelTests
{
    private const int SavedMoves = 71;
    private const int NewMoves = 72;

    private readonly FileServer _server = new();
    /// <summary>
    /// A derived class's field initializers run before the base constructor, so this is read before
    /// any test installs a collection.
    /// </summary>
    private readonly int _builtInMoves = LevelManager.GetLevelData(1).moveCount;

    public LevelBundleTests()
    {
        _server.Files["saved"] = Bundle(SavedMoves);
        _server.Files["new"] = Bundle(NewMoves);
    }

    /// <summary>
    /// The number of the first entry of the shipped loop list that holds for every level after the main list. Level 2 after a main
    /// list of one is the first of those, and divides by none of the other lists' numbers, so that entry serves it. Adding a main
    /// level and tuning renumbers the entry, which is why it is read here.
    /// </summary>
    private static int FirstLoopEntry
    {
        get
        {
            using var shipped = JsonDocument.Parse(File.ReadAllText(Content.PathOf("levels/Collection/CollectionBundle.json")));
            // Single throws unless exactly one list qualifies. All also accepts an empty condition
            // list, so a shipped list without conditions would count as a match here.
            var afterMain = shipped.RootElement.GetProperty("collectionLoop").GetProperty("loopTypeList").EnumerateArray()
                .Single(loop => loop.GetProperty("loopConditionList").EnumerateArray()
                    .All(condition => condition.GetProperty("currentLoopType").GetString() == "AfterMain"));
            return afterMain.GetProperty("levelDataList")[0].GetProperty("number").GetInt32();
        }
    }

    private static string Recorded => Prefs.GetString(LevelBundleManager.KeyCacheCollectionMain);

    /// <summary>
    /// Reads the disk anew on each use. GetFiles throws when the folder is absent, so ask only
    /// after a copy has been saved.
    /// </summary>
    private string[] SavedCopies => Directory.GetFiles(Path.Combine(Game.DataFolder, "bundles"), "*.json", SearchOption.AllDirectories);

    public override void Dispose()
    {
        // The setting is static and would otherwise name a file of this server to later tests.
        FirebaseRemoteConfigMgr.levelCollection = "";
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_collection_is_downloaded_once_and_serves_until_the_configuration_changes()
    {
        Assert.Equal(SavedMoves, StartWith("saved"));

        // The built-in loop lists stay, and follow the one downloaded main level with their first entry.
        Assert.Equal((1, FirstLoopEntry), (LogicLoopManager.MainLevelCount, LevelManager.GetLevelData(2).levelData?.Number));
        // The same address again is served from the saved copy, which the download list below
        // confirms by naming it once.
        Assert.Equal(SavedMoves, StartWith("saved"));
        // Offline, a newly named file cannot be fetched, so the earlier collection goes on
        // serving.
        Assert.Equal(SavedMoves, StartWith("new", online: false));
        Assert.Equal(NewMoves, StartWith("new"));
        Assert.Equal(["saved", "new"], _server.Downloads);
        // The copy of the new collection has replaced the old one instead of lying beside it.
        Assert.Single(SavedCopies);

        Assert.Equal(_builtInMoves, StartWith(null));
        // Offline and still on the built-in moves: the start without a configured file has dropped
        // the saved collection, although its address is named again.
        Assert.Equal(_builtInMoves, StartWith("new", online: false));
    }

    /// <summary>
    /// Null leaves the file off the server altogether; the other cases are served but hold no
    /// usable collection. The fallback is first the built-in levels and then, once a good bundle
    /// was installed, that bundle. A failed address is tried again at the next start, so correcting
    /// the file on the server is enough.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("\0garbage")]
    [InlineData("""{ "assets": {} }""")]
    [InlineData("""{ "assets": null }""")]
    [InlineData("""{ "assets": { "collectionbundle": { "collectionLoop": { "loopTypeList": [null] } } } }""")]
    public void A_missing_empty_or_garbage_bundle_keeps_the_fallback_and_can_be_corrected(string? content)
    {
        if (content is not null)
        {
            _server.Files["bad"] = content;
        }

        Assert.Equal(_builtInMoves, StartWith("bad"));
        Assert.Equal("", Recorded);

        StartWith("saved");
        Assert.Equal(SavedMoves, StartWith("bad"));
        Assert.Equal("storage://saved", Recorded);
        Assert.Equal(SavedMoves, StartWith("bad", online: false));

        _server.Files["bad"] = Bundle(NewMoves);
        Assert.Equal(NewMoves, StartWith("bad"));
    }

    [Fact]
    public void A_download_that_could_not_be_saved_serves_but_is_not_recorded()
    {
        // A file with the folder's name makes it impossible to create the folder, so the download
        // succeeds and only the saving fails.
        File.WriteAllText(Path.Combine(Game.DataFolder, "bundles"), "a file in the folder's way");

        Assert.Equal(NewMoves, StartWith("new"));
        Assert.Equal("", Recorded);
    }

    [Fact]
    public void A_damaged_saved_copy_that_its_old_address_no_longer_serves_is_forgotten()
    {
        StartWith("saved");
        // Cuts the JSON short, and the emptied server then rules out a second download. Only the
        // built-in levels remain, and the record must go with the broken copy.
        File.WriteAllText(SavedCopies.Single(), "{ \"assets");
        _server.Files.Clear();

        Assert.Equal(_builtInMoves, StartWith("saved"));
        Assert.Equal("", Recorded);
    }

    [Fact]
    public void The_start_up_waits_ten_seconds_at_most_and_a_late_collection_is_still_installed()
    {
        Game.Add(new LevelBundleManager());
        // No fetch completes here, so only the time limit can end the wait: 9.9 seconds are too
        // few, 10.1 are enough.
        Game.Run(9.9f);
        Assert.False(LevelBundleManager.LoadLevelBundleDone);
        Game.Run(0.2f);
        Assert.True(LevelBundleManager.LoadLevelBundleDone);

        Assert.Equal(NewMoves, CompleteFetch("new"));
    }

    [Fact]
    public void The_backends_sample_collection_is_valid_throughout()
    {
        _server.Files["sampler"] = File.ReadAllText(Content.PathOf("backend/files/levels/sampler.json"));

        StartWith("sampler");

        Assert.Equal("storage://sampler", Recorded);
        // The designs are not compared. Asking for each level makes the manager log whatever it
        // rejects, and the next check searches those lines.
        Assert.All(Enumerable.Range(1, 30), level => LevelManager.GetLevelData(level));
        Assert.DoesNotContain(Logged, line => line.Contains("wrong format") || line.Contains("from default"));
    }

    /// <summary>
    /// The entry that is a bare number and the path in front of collectionbundle are there on
    /// purpose: the reader has to pass over the first and still find the second.
    /// </summary>
    private static string Bundle(int moves) =>
        $$"""{ "assets": { "notes": 1, "my/collectionbundle": { "collectionMain": { "levelDataList": ["1,0,9,{{moves}}"] } } } }""";

    /// <summary>Starts the game with the configuration naming a file, and answers the moves of its first level.</summary>
    private int StartWith(string? file, bool online = true)
    {
        Game.Restart();
        // The collections are static, so they are dropped by hand; otherwise the moves could come
        // from the previous start instead of this one.
        ForgetCollections();
        Device.SetReachability(() => online);
        Game.Add(new LevelBundleManager());
        return CompleteFetch(file);
    }

    private int CompleteFetch(string? file)
    {
        // The address must be in place before the callback is raised, since that is when the
        // manager learns of it.
        FirebaseRemoteConfigMgr.levelCollection = file is null ? "" : "storage://" + file;
        Game.Stage.Run(() => FirebaseRemoteConfigMgr.onCompleteFetchData?.Invoke());
        FileServer.Settle(Game);
        Assert.True(LevelBundleManager.LoadLevelBundleDone);
        return LevelManager.GetLevelData(1).moveCount;
    }
}
