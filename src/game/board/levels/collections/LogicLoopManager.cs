using System.Text.Json;
using Pebblix.Board;

namespace PebblixMatch3Kit;

/// <summary>Finds the element of the level collections that serves a level number.</summary>
public static class LogicLoopManager
{
    public const string CollectionBundlePath = "Collection/CollectionBundle";

    internal const string DefaultLevelString = "4,42,80,15,n,14-14-14";

    /// <summary>The collections in use. A half that no download has installed is taken from the built-in bundle on first use.</summary>
    public static CollectionBundle CollectionBundle { get; } = new();

    /// <summary>How many levels the main list holds; the loop lists serve those after it.</summary>
    public static int MainLevelCount => CollectionBundle.CollectionMain?.LevelDataList.Count ?? 0;

    private static Task? _builtInRead;

    private static CollectionBundle BuiltIn =>
        LevelJson.LoadResource(CollectionBundlePath, json => JsonSerializer.Deserialize<CollectionBundle>(json, LevelJson.Options));

    /// <summary>
    /// Reads the built-in bundle on another thread, once. Without it the first level asked for, as the map is built in the
    /// frame that hands over from the start-up screen, would wait for the whole file to be parsed.
    /// </summary>
    public static void ReadBuiltInAhead() => _builtInRead ??= Task.Run(() => BuiltIn);

    public static LevelDataElement GetLevelDataElementFromCollection(int level)
    {
        LoadLevelDataIfNeed();
        Log.Info($"get data element input level: {level}");
        if (CollectionBundle.CollectionMain?.LevelDataList.ElementAtOrDefault(level - 1) is { } main)
        {
            Log.Info($"get data element from main collection: {level}");
            return main;
        }

        foreach (var (number, loop) in (CollectionBundle.CollectionLoop?.LoopTypeList ?? []).Index())
        {
            if (loop.Serves(level))
            {
                var turn = loop.LoopConditionList[^1].GetIndexByLevel(level);
                Log.Info($"get data element from element {number} from index {turn} of data list");
                var index = turn % loop.LevelDataList.Count;
                Log.Info($"get data element from normalized index: {index}");
                return loop.LevelDataList[index];
            }
        }

        Log.Info("get data element from default!");
        return GetDefaultLevelDataElement();
    }

    public static void LoadLevelDataIfNeed()
    {
        if (CollectionBundle is { CollectionMain: null } or { CollectionLoop: null })
        {
            AwaitBuiltInRead();
        }

        if (CollectionBundle.CollectionMain is null)
        {
            CollectionBundle.CollectionMain = BuiltIn.CollectionMain;
            Log.Info("Asset bundle data collection is loaded by default");
        }

        if (CollectionBundle.CollectionLoop is null)
        {
            CollectionBundle.CollectionLoop = BuiltIn.CollectionLoop;
            Log.Info("Asset bundle loop data collection is loaded by default");
        }
    }

    // A read that failed is made again on this thread, where its fault is met as it always was.
    private static void AwaitBuiltInRead()
    {
        try
        {
            _builtInRead?.Wait();
        }
        catch (AggregateException)
        {
        }
    }

    public static LevelDataElement GetDefaultLevelDataElement() => new(stringLevelData: DefaultLevelString);

    public static bool CheckDividedBy(int compared, int current) => compared != 0 && current % compared == 0;

    public static bool CheckFrom(int compared, int current) => current >= compared;

    public static bool CheckTo(int compared, int current) => compared >= current;
}
