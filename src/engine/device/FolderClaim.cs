namespace Pebblix.Engine;

/// <summary>One running game's hold on a data folder. Later starts leave their link in its inbox instead of running.</summary>
public sealed class FolderClaim : IDisposable
{
    private const string LockName = "game.lock";
    private const string InboxName = "inbox";
    private const string LinkExtension = ".link";

    private readonly FileStream? _lock;
    private readonly string _inbox;

    private FolderClaim(FileStream? held, string inbox, string? notWritable)
    {
        _lock = held;
        _inbox = inbox;
        NotWritable = notWritable;
    }

    /// <summary>Why the folder cannot be written, such as a read-only disk, or null when it can. The game plays on without saving.</summary>
    public string? NotWritable { get; }

    /// <summary>
    /// Null while another game holds the folder. The system ends the hold with the process, however that ends. A folder that
    /// cannot be written is still held, for reading, where it already has its lock.
    /// </summary>
    public static FolderClaim? TryTake(string folder)
    {
        var inbox = Path.Combine(folder, InboxName);
        var path = Path.Combine(folder, LockName);
        try
        {
            Directory.CreateDirectory(inbox);
            return new FolderClaim(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), inbox, null);
        }
        catch (Exception cannotWrite) when (cannotWrite is IOException or UnauthorizedAccessException && Directory.Exists(folder))
        {
            // A lock that another game holds cannot be had for reading either; one that cannot be written can.
            try
            {
                return new FolderClaim(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None), inbox, cannotWrite.Message);
            }
            catch (IOException) when (File.Exists(path))
            {
                return null;
            }
            catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
            {
                // Without a lock, nothing keeps a second game away; neither can write, so neither spoils the other's progress.
                return new FolderClaim(null, inbox, cannotWrite.Message);
            }
        }
    }

    /// <summary>Tells the game that holds the folder of a second start, whose link may be "".</summary>
    public static void HandOver(string folder, string link) =>
        SafeFile.ReplaceText(Path.Combine(folder, InboxName, Guid.CreateVersion7().ToString("N") + LinkExtension), link);

    /// <summary>The oldest link handed over and not yet taken, or null.</summary>
    public string? TakeLink()
    {
        try
        {
            if (Directory.GetFiles(_inbox, "*" + LinkExtension).Min(StringComparer.Ordinal) is not { } file)
            {
                return null;
            }

            var link = File.ReadAllText(file);
            File.Delete(file);
            return link;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A virus scanner may hold a new file for a moment; the next look finds it. A folder without an inbox has no links.
            return null;
        }
    }

    public void Dispose() => _lock?.Dispose();
}
