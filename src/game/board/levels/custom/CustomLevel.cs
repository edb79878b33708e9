/*
 * Reads a JSON tree of level rules and finds the designs for a level number.
 * CreateCustomLevelFromJson builds a node from its key and recurses into its members. A lookup
 * takes two calls: GetCustomLevel walks down to the node that applies, and
 * GetLevelDesignCountByLevel on that node picks one of its designs. The starting node's own
 * condition is not tested on the way, so a caller who needs that must call IsCorrectCondition.
 */
using System.Text.Json;

namespace Pebblix.Board;

/// <summary>A node of a tree whose branches are conditions on the level number and whose leaves are level strings.</summary>
public sealed class CustomLevel(CustomLevelCondition condition)
{
    public const string RootCustomLevelKey = "level";

    private const string LevelDesignKey = "levelDesign";

    /// <summary>Logs every step of reading a tree.</summary>
    public static bool DebugLog { get; set; }

    public CustomLevelCondition condition { get; } = condition;

    public List<CustomLevel> subCustomLevels { get; } = [];

    /// <summary>An invalid level string leaves a null, so that the others keep their places.</summary>
    public List<LevelDesign?> LevelDesigns { get; } = [];

    /// <summary>
    /// The key becomes the condition, the levelDesign member gives the designs, and other members
    /// become children in file order, which decides which child is tried first. A node that is not
    /// an object gets neither designs nor children.
    /// </summary>
    public static CustomLevel CreateCustomLevelFromJson(string key, JsonElement node)
    {
        var created = new CustomLevel(CustomLevelCondition_Creator.CreateFrom(key));
        Debug($"CustomLevel Create {key}, {created.condition} ");
        Debug("CustomLevel SubCustomClass:");

        var designText = "";
        foreach (var member in node.ValueKind == JsonValueKind.Object ? node.EnumerateObject() : Enumerable.Empty<JsonProperty>())
        {
            Debug($"CustomLevel {key} : {member.Name}-{member.Value}");
            if (member.Name == LevelDesignKey)
            {
                // Serializing writes the array without blanks between its entries, which the
                // search for the quote-comma-quote separator below relies on.
                designText = JsonSerializer.Serialize(member.Value);
                Debug($"CustomLevel {key} : objectCounts = {designText}");
            }
            else
            {
                created.subCustomLevels.Add(CreateCustomLevelFromJson(member.Name, member.Value));
            }
        }

        Debug("CustomLevel input " + designText);
        Log.Info("CustomLevel levelDesigns : " + designText);
        // Level strings contain commas themselves, so the entries are joined with colons instead:
        // ["3,30,0,20","2,10,0,15"] becomes 3,30,0,20:2,10,0,15 and splits into two designs. A
        // blank entry is dropped and keeps no place.
        var joined = LevelString.Clean(designText.Replace("\",\"", ":").Replace("[", "").Replace("]", ""));
        created.LevelDesigns.AddRange(joined.Split(':', StringSplitOptions.RemoveEmptyEntries).Select(ParseDesign));
        return created;
    }

    /// <summary>The deepest node that applies, taking the first child that holds at each step.</summary>
    public CustomLevel GetCustomLevel(int level) =>
        subCustomLevels.Find(child => child.IsCorrectCondition(level))?.GetCustomLevel(level) ?? this;

    /// <summary>
    /// The remainder makes the designs repeat: index 5 among 3 designs gives the one at 2. The
    /// result is null when the node has no designs or when the chosen string was invalid.
    /// </summary>
    public LevelDesign? GetLevelDesignCountByLevel(int level) =>
        LevelDesigns.Count == 0 ? null : LevelDesigns[condition.GetIndexByLevel(level) % LevelDesigns.Count];

    public bool IsCorrectCondition(int level) => condition.IsCorrectCondition(level);

    public override string ToString()
    {
        var summary = $"Customlevel {condition}, LevelDesigns: {LevelDesigns.Count}, subCustomLevels: {subCustomLevels.Count}";
        return subCustomLevels.Count == 0 ? summary : $"{summary}\nsubLevel: (\n{string.Join('\n', subCustomLevels)}\n\nendSubLevel)\n";
    }

    internal static void Debug(string line)
    {
        if (DebugLog)
        {
            Log.Info(line);
        }
    }

    private static LevelDesign? ParseDesign(string text)
    {
        Log.Info("CustomLevel levelDesigns xxx : " + text);
        // Empty fields are kept here, so a blank where a number belongs makes the design invalid
        // instead of shifting the later fields.
        var design = LevelManager.TryMake(() => LevelString.Parse(text, StringSplitOptions.None));
        if (design is not null)
        {
            Log.Info("CustomLevel levelDesigns xxx : " + design.printMe());
        }

        return design;
    }
}
