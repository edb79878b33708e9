using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Pebblix.Services;

namespace Pebblix.Board;

// Designs chosen by conditions on the level number, built in and remote. No level start reads them: the game's levels come from
// GetLevelData, and the remote tree is only read and kept.
public static partial class LevelManager
{
    public const string DefaultLevelDataFilePath = "DefaultLevelData";

    /// <summary>The custom levels of the remote configuration.</summary>
    public static CustomLevel? CustomLevelData { get; private set; }

    public static bool CustomLevelDataLoaded { get; private set; }

    /// <summary>The built-in custom levels.</summary>
    public static CustomLevel? DefaultLevelData { get; private set; }

    public static bool DefaultLevelDataLoaded { get; private set; }

    /// <summary>Forgets the remote custom levels, so that the next read takes the newly fetched value.</summary>
    public static void Reset()
    {
        CustomLevelData = null;
        CustomLevelDataLoaded = false;
    }

    public static LevelDesign GetOriginalLevelData(int level) => GetObjectCountDefalutByLevel(level);

    /// <summary>The built-in tree's own design for a level, or else the built-in table's. Neither is a copy.</summary>
    public static LevelDesign GetObjectCountDefalutByLevel(int level)
    {
        LoadDefaultLevelDataIfNeed();
        var design = DefaultLevelData?.GetCustomLevel(level).GetLevelDesignCountByLevel(level);
        if (checkIsNull(design))
        {
            var table = LevelScriptable.Load().allLevelDesigns;
            return table[(level <= table.Count ? level : GetLogicLoopLevel(level)) - 1];
        }

        Log.Info($"Get level data: default data {level}");
        Log.Info("Get level data of level: " + design.printMe());
        return design;
    }

    /// <summary>Whether a design is absent or implausible.</summary>
    public static bool checkIsNull([NotNullWhen(false)] LevelDesign? design) =>
        design is not { totalDots: >= 0, allBallNeed: >= 0, totalTypeDots: > 0, moveCount: >= 0, droppingPercent: >= 0 }
        || design.totalDots + design.allBallNeed < design.totalTypeDots;

    public static void LoadDefaultLevelDataIfNeed()
    {
        if (!DefaultLevelDataLoaded)
        {
            DefaultLevelDataLoaded = true;
            DefaultLevelData = ReadCustomLevels(Content.ReadText(LevelJson.ResourcePath(DefaultLevelDataFilePath)) ?? "");
        }
    }

    public static void LoadRemoteLevelDataIfNeed()
    {
        if (!CustomLevelDataLoaded)
        {
            CustomLevelDataLoaded = true;
            CustomLevelData = ReadCustomLevels(FirebaseRemoteConfigMgr.levelCusom);
        }
    }

    private static CustomLevel? ReadCustomLevels(string json)
    {
        Log.Info("LoadLevelData");
        Log.Info($"json: {json}{json == ""}");
        try
        {
            var document = json == "" ? default : JsonElement.Parse(json);
            if (document.ValueKind != JsonValueKind.Object || !document.TryGetProperty(CustomLevel.RootCustomLevelKey, out var root))
            {
                return null;
            }

            Log.Info(root.ToString());
            var tree = CustomLevel.CreateCustomLevelFromJson(CustomLevel.RootCustomLevelKey, root);
            Log.Info($"LoadLevelDataIfNeed {tree}");
            return tree;
        }
        catch (JsonException error)
        {
            Log.Warning("The custom levels are not JSON: " + error.Message);
            return null;
        }
    }
}
