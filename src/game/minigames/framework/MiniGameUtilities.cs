using System.Runtime.CompilerServices;

namespace MiniGames;

/// <summary>The current mini-game's id, the preferences kept under it, and small helpers for mini-games.</summary>
public static class MiniGameUtilities
{
    private static readonly StageLocal<StrongBox<string>> CurrentGameId = new();

    public static Random Rng => Chance.Source;

    private static string TutorialKey => GetPreferencePrefix() + "_played_tutorial";

    public static void SetGameId(int id) => SetManualGameId($"mini_{id:000}");

    public static void SetManualGameId(string id) => CurrentGameId.Value.Value = id;

    public static string GetPreferencePrefix() => "mini_game_" + CurrentGameId.Value.Value;

    public static bool DidPlayedTutorial() => Prefs.GetInt(TutorialKey) == 1;

    public static void SetPlayedTutorial() => Prefs.SetInt(TutorialKey, 1);

    /// <summary>Where a world point lies in a canvas that fills the view, counted from the canvas's pivot.</summary>
    public static Vector2 WorldToCanvasPosition(Node canvas, Vector2 point) =>
        ((Camera.WorldToView(point) - View.Bounds.Min) / View.Size - canvas.Pivot) * canvas.Size;

    public static void Shuffle<T>(IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = Rng.Next(last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }
}
