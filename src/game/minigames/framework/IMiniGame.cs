namespace MiniGames;

/// <summary>What a mini-game asks of its host.</summary>
public interface IMiniGame
{
    void IMiniGame_EndGame(bool isComplete);

    void IMiniGame_PauseGame();

    void IMiniGame_SetActiveLoading(bool isActive);
}
