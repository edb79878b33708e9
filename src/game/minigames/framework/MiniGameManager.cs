namespace MiniGames;

/// <summary>Loads one mini-game of a list under its own node, and relays the calls between it and the host screen.</summary>
public sealed partial class MiniGameManager(IReadOnlyList<MiniGamePath> _miniGamePaths) : Component, IMiniGame, IMiniGameUI
{
    private MiniGameUI? _miniGameUI;

    public IReadOnlyList<MiniGamePath> miniGamePaths => _miniGamePaths;

    public MiniGame? MiniGame { get; private set; }

    public void SetMiniGameUI(MiniGameUI ui) => (_miniGameUI = ui).Delegate = this;

    public void SetMiniGame(MiniGame game) => (MiniGame = game).Delegate = this;

    /// <summary>The host must have left the previous game. An index outside the list loads only the host screen.</summary>
    public void Load(FieldMap data)
    {
        data.Remove(MiniGameKeys.GameIndex, out var value);
        if (value is int index && _miniGamePaths.ElementAtOrDefault(index) is { } path)
        {
            // First, because the game reads its preferences as it loads.
            MiniGameUtilities.SetGameId(path.GameId);
            var game = path.Template.Instantiate<MiniGame>(Node);
            SetMiniGame(game);
            game.Load(data);
        }

        _miniGameUI?.Load(data);
    }

    public void IMiniGame_EndGame(bool isComplete) => _miniGameUI?.EndGame(isComplete);

    public void IMiniGame_PauseGame()
    {
        MiniGameAudioManager.StopMusic();
        _miniGameUI?.PauseGame();
    }

    public void IMiniGame_SetActiveLoading(bool isActive) => _miniGameUI?.SetActiveLoading(isActive);

    public void IMiniGameUI_ResumeGame()
    {
        MiniGameAudioManager.ReplayLastMusic();
        MiniGame?.ResumeGame();
    }

    public void IMiniGameUI_ReviveGame() => MiniGame?.ReviveGame();

    public void IMiniGameUI_RestartGame() => MiniGame?.RestartGame();

    public void IMiniGameUI_ExitGame()
    {
        MiniGameAudioManager.StopMusic();
        MiniGame?.ExitGame();
        MiniGame?.Node.Destroy();
        MiniGame = null;
    }
}
