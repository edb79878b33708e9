namespace Pebblix.SocialCore;

/// <summary>An event whose leading flag is true on failure, followed by the error and the data.</summary>
public abstract class ResultEvent : ListenerList<Action<bool, Exception?, object?>>
{
    public void Invoke(bool isFaulted, Exception? exception, object? result) => Raise(listener => listener(isFaulted, exception, result));
}
