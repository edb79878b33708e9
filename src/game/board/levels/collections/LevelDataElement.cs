using System.Text.Json.Serialization;

namespace PebblixMatch3Kit;

/// <summary>One level of a collection: level data or, when that is absent, a level string.</summary>
[JsonConverter(typeof(LevelDataElementConverter))]
public sealed record LevelDataElement(LevelData? ScriptableLevelData = null, string stringLevelData = "");
