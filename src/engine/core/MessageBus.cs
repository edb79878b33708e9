namespace Pebblix.Engine;

/// <summary>Delivers a message at once to those who subscribed to its type, in the order in which they did.</summary>
public sealed class MessageBus
{
    private readonly Dictionary<Type, Delegate?> _subscribers = [];

    public static MessageBus Default => Stage.Current.Messages;

    public void Subscribe<T>(Action<T> handler) => _subscribers[typeof(T)] = SubscribersOf<T>() + handler;

    public void Unsubscribe<T>(Action<T> handler) => _subscribers[typeof(T)] = SubscribersOf<T>() - handler;

    public void Publish<T>(T message)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(SubscribersOf<T>()))
        {
            Faults.Guard(message, handler);
        }
    }

    private Action<T>? SubscribersOf<T>() => (Action<T>?)_subscribers.GetValueOrDefault(typeof(T));
}
