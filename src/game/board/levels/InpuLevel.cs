namespace Pebblix.Board;

/// <summary>Fills a level table with the built-in rows when it starts.</summary>
public sealed class InpuLevel(LevelScriptable table) : Component
{
    protected override void OnStart() =>
        table.allLevelDesigns = [.. LevelScriptable.Load().allLevelDesigns.Select(row => new LevelDesign(row))];
}
