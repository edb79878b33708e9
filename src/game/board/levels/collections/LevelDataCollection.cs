namespace PebblixMatch3Kit;

/// <summary>The main levels in order, from level 1.</summary>
public sealed record LevelDataCollection(IReadOnlyList<LevelDataElement> LevelDataList);
