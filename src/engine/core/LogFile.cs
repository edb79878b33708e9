namespace Pebblix.Engine;

/// <summary>
/// A log on disk that never outgrows its bound: once the file passes half of it, it becomes NAME.1, replacing the one
/// before, and a new file begins. A line that cannot be written is dropped, since the log must not stop the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string OlderSuffix = ".1";

    private readonly Lock _gate = new();
    private readonly string _path;
    private readonly long _largestFile;
    private readonly TimeProvider _time;
    private StreamWriter? _writer;

    /// <param name="bound">The most bytes that the file and its older copy take together.</param>
    public LogFile(string path, long bound, TimeProvider time)
    {
        _path = path;
        _largestFile = bound / 2;
        _time = time;
    }

    public void WriteLine(string line)
    {
        lock (_gate)
        {
            try
            {
                _writer ??= Open();
                if (_writer.BaseStream.Length >= _largestFile)
                {
                    _writer.Dispose();
                    File.Move(_path, _path + OlderSuffix, overwrite: true);
                    _writer = Open();
                }

                _writer.WriteLine($"{_time.GetUtcNow():u} {line}");
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Drop();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            Drop();
        }
    }

    private void Drop()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Closing flushes what the writer holds, which fails again on a full disk; the file is closed all the same.
        }
    }

    private StreamWriter Open() => new(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
}
