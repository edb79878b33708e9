namespace MiniGames;

/// <summary>What the host's screens ask of a mini-game.</summary>
public interface IMiniGameUI
{
    void IMiniGameUI_ResumeGame();

    void IMiniGameUI_ReviveGame();

    void IMiniGameUI_RestartGame();

    void IMiniGameUI_ExitGame();
}
