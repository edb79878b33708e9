namespace MiniGames;

/// <summary>The keys of the map with which a mini-game is loaded.</summary>
public static class MiniGameKeys
{
    public const string GameIndex = "game_index";
    public const string Level = "level";
    public const string CanvasSortOrder = "canvas_sort_order";
    public const string LevelData = "level_data";
}
