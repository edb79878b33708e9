/*
 * Serves as a base whose auto-show answer is false unless a subclass overrides it.
 */
namespace ORVGameEvent;

/// <summary>One live event.</summary>
public class GameEvent : Component
{
    public virtual bool CheckAutoShow(int enterHomeCount) => false;

    public virtual void Show()
    {
    }
}
