/*
 * Replaces the collections in LogicLoopManager.CollectionBundle with downloaded or saved ones and
 * tells the start-up when to stop waiting. OnCreate starts a time limit and subscribes to the
 * remote configuration; a completed fetch then runs LoadLevelBundle, which goes through LoadOnline
 * or LoadOffline to Load, InitCloudData and Install. Record then settles the saved preference,
 * which decides at the next start whether an address is looked up again. Where nothing is
 * installed, LogicLoopManager reads its built-in bundle.
 */
using System.Collections;
using Pebblix.Platform;
using Pebblix.Services;
using PebblixMatch3Kit;

namespace Pebblix.Board;

/// <summary>Installs the level collection that the remote configuration names, or the copy of it from an earlier run.</summary>
public sealed class LevelBundleManager : Molvar.SingletonMono<LevelBundleManager>
{
    /// <summary>The preference that holds the storage location of the saved collection.</summary>
    public const string KeyCacheCollectionMain = "CacheCollectionMain";

    private const string BundleName = "main";
    private const string CollectionAssetMark = "collectionbundle";
    private const float PatienceSeconds = 10;

    /// <summary>
    /// Kept so that Record can ask, once the load has ended, which address the bundle reports and
    /// whether it holds data.
    /// </summary>
    private LevelBundle? _cloudLevelManual;
    private float trackTime;

    /// <summary>Whether the start-up may go on: the load has ended or has taken too long. A late one still installs its levels.</summary>
    public static bool LoadLevelBundleDone { get; private set; }

    /// <summary>
    /// The flag is raised after the chosen branch ends, whatever its outcome, so a failed load also
    /// lets the start-up go on.
    /// </summary>
    public IEnumerator LoadLevelBundle()
    {
        var bucket = FirebaseRemoteConfigMgr.levelCollection;
        var cached = Prefs.GetString(KeyCacheCollectionMain);
        yield return Device.IsOnline ? LoadOnline(bucket, cached) : LoadOffline(cached);
        LoadLevelBundleDone = true;
    }

    /// <summary>Installs the bundle at an address, or the saved copy when there is no address or the download fails.</summary>
    public void InitCloudData(string? bundleLevelUrl, Action<bool> downloadComplete)
    {
        Log.Info($"Time start init bundle: {Time.UnscaledElapsed - trackTime}");
        Node.Add(new LevelBundle(), out var bundle);
        // Set before Init, so that Record finds this bundle even if the callback runs at once.
        _cloudLevelManual = bundle;
        bundle.Init(BundleName, bundleLevelUrl, 0, success =>
        {
            // Runs on failure too, because the bundle may then hold the saved copy. It comes
            // before downloadComplete, so the levels are in place when the caller is told.
            Install(bundle);
            Log.Info($"Time Finish Init Bundle: {Time.UnscaledElapsed - trackTime} seconds");
            downloadComplete(success);
        });
    }

    protected override void OnCreate()
    {
        Scenes.Keep(Node);
        LogicLoopManager.ReadBuiltInAhead();
        // The flag is static and outlives an instance, so it is lowered before the routines that
        // raise it are started.
        LoadLevelBundleDone = false;
        trackTime = Time.UnscaledElapsed;
        StartRoutine(GiveUpWaiting());
        FirebaseRemoteConfigMgr.onCompleteFetchData += StartLoading;
    }

    /// <summary>
    /// The event is reached through its type, so without this it would go on calling a destroyed
    /// object.
    /// </summary>
    protected override void OnDestroy() => FirebaseRemoteConfigMgr.onCompleteFetchData -= StartLoading;

    private static IEnumerator GiveUpWaiting()
    {
        yield return Wait.RealSeconds(PatienceSeconds);
        LoadLevelBundleDone = true;
    }

    /// <summary>
    /// Names and data are paired by position, and missing data installs nothing. Each half is
    /// replaced only by a list that has entries, so a bundle with loop lists alone leaves the main
    /// levels as they were.
    /// </summary>
    private static void Install(LevelBundle bundle)
    {
        foreach (var (name, collections) in bundle.AssetNames.Zip(bundle.GetData() ?? []))
        {
            if (!name.Contains(CollectionAssetMark, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            if (collections?.CollectionMain is { LevelDataList.Count: > 0 } main)
            {
                LogicLoopManager.CollectionBundle.CollectionMain = main;
            }

            if (collections?.CollectionLoop is { LoopTypeList.Count: > 0 } loop)
            {
                LogicLoopManager.CollectionBundle.CollectionLoop = loop;
            }
        }
    }

    private static void Report(string outcome) => Log.Info("LevelBundleManager - " + outcome);

    private void StartLoading() => StartRoutine(LoadLevelBundle());

    private IEnumerator LoadOffline(string cached)
    {
        if (cached == "")
        {
            Report("no internet - Load collection done! - default");
            yield break;
        }

        yield return Load(null, _ => Report("no internet - Load collection done! - last config"));
    }

    private IEnumerator LoadOnline(string bucket, string cached)
    {
        if (bucket == "")
        {
            // With the record cleared, a later offline start takes the default branch and does not
            // ask for the saved copy.
            Prefs.SetString(KeyCacheCollectionMain, "");
            Report("Clear Cache");
            yield break;
        }

        // The address stays null when the bucket is the recorded one or when its lookup fails with
        // a record present; Load then asks for the saved copy.
        string? url = null;
        if (bucket != cached)
        {
            var lookup = BackendClient.Current.Files.GetDownloadUrlAsync(bucket);
            yield return Wait.Until(() => lookup.IsCompleted);
            if (lookup.IsCompletedSuccessfully)
            {
                url = lookup.Result;
                Report("Download URL Main: " + url);
            }
            else if (cached == "")
            {
                Report("URL broken - default");
                yield break;
            }
        }

        yield return Load(url, success => Record(bucket, url, success));
    }

    /// <summary>
    /// Turns the callback into something a routine can wait for. The flag is set after done has
    /// run, so Record has finished before the caller goes on. There is no time limit here;
    /// GiveUpWaiting frees the start-up meanwhile.
    /// </summary>
    private IEnumerator Load(string? url, Action<bool> done)
    {
        var ended = false;
        InitCloudData(url, success =>
        {
            done(success);
            ended = true;
        });
        yield return Wait.Until(() => ended);
    }

    private void Record(string bucket, string? url, bool success)
    {
        // Success alone is not enough: the bundle must also report the requested address.
        // Otherwise the new bucket is not recorded, and a differing one is looked up again at the
        // next online start.
        if (success && _cloudLevelManual?.UrlBackup == url)
        {
            Prefs.SetString(KeyCacheCollectionMain, bucket);
            Report("Load collection done! - new download");
            Report("Update Cache");
            return;
        }

        if (url is not null)
        {
            Report("Download collection failed!");
        }

        // With the saved copy lost, the record would keep every later start from downloading it again.
        if (_cloudLevelManual?.GetData() is null)
        {
            Prefs.SetString(KeyCacheCollectionMain, "");
        }

        Report("Load collection done! - cache");
    }
}
