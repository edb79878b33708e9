namespace Pebblix.SocialCore;

/// <summary>An event without arguments.</summary>
public sealed class PlainEvent : ListenerList<Action>
{
    public void Invoke() => Raise(listener => listener());
}
