namespace Pebblix.SocialCore;

/// <summary>An event as an object, so that it can be handed around and emptied. Listeners are called in the order added.</summary>
public abstract class ListenerList<TListener>
    where TListener : Delegate
{
    private TListener? _listeners;

    public void AddListener(TListener listener) => _listeners = (TListener)Delegate.Combine(_listeners, listener);

    public void RemoveListener(TListener listener) => _listeners = (TListener?)Delegate.RemoveAll(_listeners, listener);

    public void RemoveAllListeners() => _listeners = null;

    protected void Raise(Action<TListener> call)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(_listeners))
        {
            Faults.Guard(listener, call);
        }
    }
}
