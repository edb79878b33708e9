namespace Pebblix.Platform;

/// <summary>The source of a task whose continuations run where it is completed, which is inside the pump.</summary>
internal sealed class Promise<T>
{
    private readonly TaskCompletionSource<T> _source = new();

    public Task<T> Task => _source.Task;

    /// <summary>Completes the task with a result, or with whatever making it throws.</summary>
    public void Keep(Func<T> result)
    {
        T value;
        try
        {
            value = result();
        }
        catch (Exception error)
        {
            Break(error);
            return;
        }

        _source.SetResult(value);
    }

    public void Break(Exception error)
    {
        _source.SetException(error);

        // Callers may ignore an outcome; that is no unobserved exception.
        _ = _source.Task.Exception;
    }
}
