namespace Pebblix.Engine;

/// <summary>One running game's hold on a data folder. Later starts leave their link in its inbox instead of running.</summary>
public sealed class FolderClaim : IDisposable
{
    private const string LockName = "game.lock";
    private const string InboxName = "inbox";
    private const string LinkExtension = ".link";

    private readonly FileStream _lock;
    private readonly string _inbox;

    private FolderClaim(FileStream held, string inbox)
    {
        _lock = held;
        _inbox = inbox;
    }

    /// <summary>Null while another game holds the folder. The system ends the hold with the process, however that ends.</summary>
    public static FolderClaim? TryTake(string folder)
    {
        var inbox = Directory.CreateDirectory(Path.Combine(folder, InboxName)).FullName;
        var path = Path.Combine(folder, LockName);
        try
        {
            return new FolderClaim(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), inbox);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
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
        catch (IOException)
        {
            // A virus scanner may hold a new file for a moment; the next look finds it.
            return null;
        }
    }

    public void Dispose() => _lock.Dispose();
}
