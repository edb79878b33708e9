namespace ORVGameEvent;

/// <summary>Something that a screen of the game carries for an event, and tells when it is shown and hidden.</summary>
public abstract class GameEventNode : Component
{
    public GameEvent? Owner => GameEventManager.InstanceOrNull?.GetGameEvent(GameEventType());

    public abstract GameEventInfo GameEventType();

    public virtual bool OnShow() => false;

    public virtual void OnHide()
    {
    }
}
