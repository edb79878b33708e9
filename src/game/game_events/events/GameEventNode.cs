namespace ORVGameEvent;

/// <summary>Something that a screen of the game carries for an event, and tells when it is shown and hidden.</summary>
public abstract class GameEventNode : Component
{
    public GameEvent? Owner => GameEventManager.InstanceOrNull?.GetGameEvent(GameEventType());

    public abstract GameEventInfo GameEventType();

    public virtual bool OnShow() => false;

    /// <summary>
    /// Has what the next <see cref="OnShow"/> will bring wait hidden where it will show, and answers it, so that it can be painted
    /// ahead with the screen; null where that brings nothing new.
    /// </summary>
    public virtual Node? Ready() => null;

    public virtual void OnHide()
    {
    }
}
