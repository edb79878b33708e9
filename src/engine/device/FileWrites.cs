namespace Pebblix.Engine;

/// <summary>
/// Files that a step hands to another thread to replace, so that waiting for the disk costs no frame. Each has landed before the
/// next step begins, and before another write of the same file, so no step sees, and no kill loses, more than if the step had
/// written it itself.
/// </summary>
internal sealed class FileWrites
{
    private readonly List<Write> _pending = [];

    /// <summary>Starts replacing a file whole with content that the caller no longer changes.</summary>
    /// <param name="failed">Told of an IO failure on the main thread, once the write is waited for.</param>
    /// <param name="landed">Told, in the same way, that the file was written.</param>
    public void Start(string path, byte[] content, Action<Exception> failed, Action? landed = null)
    {
        Finish(path);
        var write = new Write(path, Task.Run(() => SafeFile.ReplaceNow(path, content)), failed, landed);
        lock (_pending)
        {
            _pending.Add(write);
        }
    }

    /// <summary>Waits for the writes under way, or only for those of one file. Any thread may call this, as any may replace
    /// a file; only the main thread starts writes here, of files that no other thread writes.</summary>
    public void Finish(string? path = null)
    {
        // Called at every step: nothing is allocated while nothing is written.
        List<Write>? due = null;
        lock (_pending)
        {
            for (var i = 0; i < _pending.Count; i++)
            {
                if (path is null || _pending[i].Path == path)
                {
                    (due ??= []).Add(_pending[i]);
                    _pending.RemoveAt(i--);
                }
            }
        }

        if (due is null)
        {
            return;
        }

        foreach (var write in due)
        {
            try
            {
                write.Task.GetAwaiter().GetResult();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                write.Failed(error);
                continue;
            }

            write.Landed?.Invoke();
        }
    }

    private sealed record Write(string Path, Task Task, Action<Exception> Failed, Action? Landed);
}
