namespace MiniGames;

/// <summary>Base of the screen that hosts mini-games.</summary>
public abstract class MiniGameUI : Component
{
    /// <summary>The mini-game's side.</summary>
    public IMiniGameUI? Delegate { get; set; }

    /// <summary>Runs after the mini-game has loaded.</summary>
    public virtual void Load(FieldMap data)
    {
    }

    public virtual void EndGame(bool isComplete)
    {
    }

    public virtual void PauseGame()
    {
    }

    public virtual void SetActiveLoading(bool isActive)
    {
    }
}
