/*
 * Gets the main list and the loop list of bonus levels ready during start-up, and picks the
 * built-in level where a design cannot be used. OnCreate waits for the remote configuration;
 * LoadLists then fills each list from the built-in file, the cache or a download. A timer fills
 * whatever is still empty after ten seconds. An empty text means that a list is not loaded yet,
 * and DoneLoading answers true only when both have a text and the bar is full.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pebblix.Bonus;
using Pebblix.Services;

namespace MiniGames.M06DC;

/// <summary>Loads the two lists of bonus levels during start-up, which waits for it, and adds its share to the bar.</summary>
public sealed class LevelLoadManager(LoadingBarHandler loadingBarHandler) : Component
{
    private const string BuiltInFile = "levels/BonusLevels.json";
    private const string BuiltInLink = "default";
    /// <summary>
    /// Stands in for a list's text when bonus levels are off. It is no list, but it is not empty,
    /// so DoneLoading does not wait for it.
    /// </summary>
    private const string Disabled = "disableBL";
    private const int LevelsBeforeTheLoop = 2;
    private const float PatienceSeconds = 10;
    private const float ShareOfAList = 0.25f;
    /// <summary>
    /// A little below 1, because added float shares may not sum to exactly 1.
    /// </summary>
    private const float FullBar = 0.999f;

    private static readonly StageLocal<StrongBox<LevelLoadManager>> Current = new();

    /// <summary>
    /// The keys name saved preferences, so changing one loses sight of the last download. The
    /// built-in text is made only when it is needed.
    /// </summary>
    private readonly LevelListSource _main = new("BonusLevel_Main", "BonusLevel_Main_Link", () => LevelList.TextOf(DefaultMainLevels));
    private readonly LevelListSource _loop = new("BonusLevel_Sub", "BonusLevel_Sub_link", () => LevelList.TextOf(DefaultLoopLevels));

    /// <summary>Null in a run that skipped the start-up screen.</summary>
    public static LevelLoadManager? Ins => Current.Value.Value;

    public static IReadOnlyList<JsonNode?> DefaultMainLevels =>
        Resources.Load(BuiltInFile, path => LevelList.TryParse(File.ReadAllText(path)))
        ?? throw new InvalidOperationException($"{BuiltInFile} is missing or damaged.");

    /// <summary>
    /// The built-in list from its third level on. The file must hold more than two levels, or the
    /// loop is empty and Pick divides by zero.
    /// </summary>
    public static IReadOnlyList<JsonNode?> DefaultLoopLevels => field ??= [.. DefaultMainLevels.Skip(LevelsBeforeTheLoop)];

    public string bonusLevelMain => _main.Text;

    public string bonusLevelSub => _loop.Text;

    private LevelListSource[] Lists => [_main, _loop];

    /// <summary>
    /// With five built-in levels the loop is levels 3 to 5, so level 6 takes loop[0], which is
    /// level 3, and level 10 takes loop[(10 - 5 - 1) % 3], which is level 4.
    /// </summary>
    public static JsonNode? GetDefaultLevelDataJSON(int level) => LevelList.Pick(DefaultMainLevels, DefaultLoopLevels, level);

    /// <summary>The design if it can be drawn and won, or else the built-in level of that number.</summary>
    public static JsonNode? PlayableOrDefault(JsonNode? design, int level)
    {
        try
        {
            var data = new LevelData();
            data.ParseLevelFromJSONNode(design);
            // Thrown so that a design that parses but cannot be played takes the same way out as
            // one that does not parse. The parsed copy serves only this test; the caller gets the
            // node itself.
            return data.IsPlayable ? design : throw new FormatException($"Bonus level {level} cannot be played");
        }
        catch (FormatException error)
        {
            Log.Error("Bonus level: " + error.Message);
            return GetDefaultLevelDataJSON(level);
        }
    }

    public static bool CheckEnableBonusLevel() =>
        RemoteTriple.Parse(FirebaseRemoteConfigMgr.bonusLevel) is { IsWellFormed: true, First: > 0 };

    /// <summary>Once it has answered true, the loader outlives the start-up scene.</summary>
    public bool DoneLoading()
    {
        if (loadingBarHandler.FillAmount < FullBar || bonusLevelMain == "" || bonusLevelSub == "")
        {
            return false;
        }

        Scenes.Keep(Node);
        Log.Info("Done loadingggggggggg!!");
        return true;
    }

    protected override void OnCreate()
    {
        // A second loader leaves before it subscribes, so the lists are not loaded twice.
        if (Ins is not null)
        {
            Destroy();
            return;
        }

        Current.Value.Value = this;
        FirebaseRemoteConfigMgr.onCompleteFetchData += LoadLists;
        // Counts from creation, so it also covers a configuration that never arrives.
        Tween.Delay(PatienceSeconds, StopWaiting).SetTarget(this);
    }

    protected override void OnDestroy() => FirebaseRemoteConfigMgr.onCompleteFetchData -= LoadLists;

    private static string? LinkIn(string remoteValue)
    {
        try
        {
            // Damaged text, a value that is no object and a link that is no string all end as
            // null, which LoadFromStorage answers with the cache or the built-in list.
            return JsonNode.Parse(remoteValue)?["link"]?.GetValue<string>();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private void LoadLists()
    {
        if (CheckEnableBonusLevel())
        {
            GetLevelData(LinkIn(FirebaseRemoteConfigMgr.bonusLevelMain), _main);
            GetLevelData(LinkIn(FirebaseRemoteConfigMgr.bonusLevelSub), _loop);
            return;
        }

        Log.Info("bonuslevel disable BL");
        foreach (var list in Lists)
        {
            list.Text = Disabled;
            // The shares are due even with nothing to load, since the bar has to fill before
            // DoneLoading answers true.
            AddShare();
        }
    }

    private void GetLevelData(string? link, LevelListSource list)
    {
        if (link == BuiltInLink)
        {
            Log.Info("bonuslevel get level default");
            list.UseBuiltIn();
            AddShare();
        }
        else if (link is not null && list.IsCachedFrom(link))
        {
            Log.Info("bonuslevel get level in cached");
            // The saved link equals the wanted one, so the last download is used again without the
            // network.
            list.GetFallbackCacheAndDefault();
            AddShare();
        }
        else
        {
            // The share waits for the callback, which runs after a fall-back as well as after a
            // download.
            FirebaseStorageManager.LoadFromStorage(link, list, () => AddShare());
        }
    }

    private void StopWaiting()
    {
        // A list that already has its text is passed over, so it is neither replaced nor given
        // another share here.
        foreach (var list in Lists.Where(list => list.Text == ""))
        {
            list.GetFallbackCacheAndDefault();
            AddShare(seconds: 0.4f);
        }
    }

    private void AddShare(float seconds = 0.2f)
    {
        // A late answer may find the start-up screen gone.
        if (loadingBarHandler.IsActiveAndEnabled)
        {
            loadingBarHandler.SetProgressPercent(ShareOfAList, seconds);
        }
    }
}
