/*
 * Answers the game's questions about bonus levels with fixed values: none is in play or available,
 * and the current level is 1. The static members work without an instance, while callers that go
 * through the instance property must check it for null first.
 */
namespace Pebblix.Bonus;

/// <summary>Hosts the bonus levels.</summary>
public sealed class PebblixMiniGameUI : Component
{
    public static PebblixMiniGameUI? instance => null;

    public bool isPlaying => false;

    public static bool IsBonuslevel(int level) => false;

    public static bool DoesFinishCurrentBonusLevel() => false;

    public int GetCurrentLevel() => 1;

    public static void SetFinishedCurrentBonusLevel(int value)
    {
    }

    public int GetTotalMovesCount() => 0;

    public void SetupNextMiniGameLevel()
    {
    }

    public void CallMiniGame_RestartGame()
    {
    }

    public static void LoadRemoteConfig()
    {
    }

    public static bool IsMiniGameAvailable() => false;

    /// <summary>
    /// The answer is 0 for any level and range, distinct from the 1 that GetCurrentLevel gives.
    /// </summary>
    public int GetNearestBonusLevelFromCurrentMainLevel(int mainLevel, int maxLevelToCheck) => 0;

    public void PlayMiniGame()
    {
    }

    public static int GetDataMiniGame() => 1;

    public static void SetDataMiniGame(int level)
    {
    }

    public static bool GetFinishBonusLevel() => false;

    public static void SetFinishBonusLevel(bool finished)
    {
    }

    public static void ClearMiniGameData()
    {
    }

    public void CallMiniGame_ReviveGame()
    {
    }

    public void CallMiniGame_ResumeGame()
    {
    }

    public void CallMiniGame_ExitGame()
    {
    }

    /// <summary>
    /// Null is an allowed answer, and LevelData.ParseLevelFromJSONNode accepts a nullable node.
    /// </summary>
    public System.Text.Json.Nodes.JsonNode? GetLevelDataJSON(int level) => null;
}
