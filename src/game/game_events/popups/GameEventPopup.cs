namespace ORVGameEvent;

/// <summary>Base of an event's popup.</summary>
public class GameEventPopup : Component
{
    public GameEvent? gameEvent { get; private set; }

    /// <summary>Cleared for each showing; the popup sets it when its content is ready.</summary>
    public bool initialized { get; set; }

    /// <summary>Seconds from the dismissal to the destruction, for a closing animation.</summary>
    public float waitingForDestroyTime { get; init; } = 1;

    public GameEventStore? Store => gameEvent?.Store;

    public virtual void InitWithGameEvent(GameEvent gameEvent) => this.gameEvent = gameEvent;

    public virtual void OnShow()
    {
    }

    public virtual void OnDismiss()
    {
        gameEvent?.OnHide();
        gameEvent?.AudioSystem?.CheckAndRemoveNoLoopSounds();
    }
}
