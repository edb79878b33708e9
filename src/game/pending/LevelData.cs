/*
 * Holds a level's lines as lists of points; the outer list starts empty and can be filled but not
 * replaced.
 */
using System.Text.Json.Nodes;

namespace MiniGames.M06DC;

/// <summary>One bonus level.</summary>
public sealed class LevelData
{
    public List<List<Vector2>> LinePositions { get; } = [];

    public void ParseLevelFromJSONNode(JsonNode? json)
    {
    }
}
