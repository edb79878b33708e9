namespace ORVGameEvent;

/// <summary>A live event's widget on one of the game's screens.</summary>
public class GameEventNode : Component
{
    public virtual void OnShow()
    {
    }

    public virtual void OnHide()
    {
    }
}
