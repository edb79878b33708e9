namespace Pebblix.SocialCore;

/// <summary>An event that carries an outcome.</summary>
public sealed class BoolEvent : ListenerList<Action<bool>>
{
    public void Invoke(bool value) => Raise(listener => listener(value));
}
