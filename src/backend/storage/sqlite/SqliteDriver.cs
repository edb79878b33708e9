using Microsoft.Data.Sqlite;

namespace Pebblix.Backend;

/// <summary>The database as one SQLite file, for one server.</summary>
internal sealed class SqliteDriver : IStoreDriver
{
    private const int KibibytesInAMegabyte = 1024;
    private const int ReaderCacheMegabytes = 2;

    private readonly string _file;
    private readonly int _cacheMegabytes;

    public SqliteDriver(string folder, int cacheMegabytes)
    {
        _cacheMegabytes = cacheMegabytes;
        Directory.CreateDirectory(folder);
        _file = Path.Combine(folder, "backend.db");
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The file holds the signing key. SQLite gives its journal the same rights.
        const UnixFileMode Rights = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (!File.Exists(_file))
        {
            var creation = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, UnixCreateMode = Rights };
            File.Open(_file, creation).Dispose();
        }

        // A file that an older server made readable by all is narrowed, with the journal that it left beside it.
        foreach (var file in new[] { _file, _file + "-wal", _file + "-shm", _file + "-journal" })
        {
            if (File.Exists(file) && (File.GetUnixFileMode(file) & ~Rights) != 0)
            {
                File.SetUnixFileMode(file, File.GetUnixFileMode(file) & Rights);
            }
        }
    }

    /// <summary>SQLite writes one transaction at a time in any case.</summary>
    public int Writers => 1;

    /// <summary>Reading a document from the file costs about as little as checking it.</summary>
    public bool ChecksVersions => false;

    /// <summary>A reader keeps at most SQLite's own default of the file, and less where the writer is given less.</summary>
    public SqlSession OpenReader() =>
        Open($"PRAGMA query_only = ON; PRAGMA cache_size = -{Math.Min(_cacheMegabytes, ReaderCacheMegabytes) * KibibytesInAMegabyte}");

    /// <summary>With a write-ahead log, readers never wait for the writer.</summary>
    public SqlSession OpenWriter() =>
        Open($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA cache_size = -{_cacheMegabytes * KibibytesInAMegabyte}");

    public void HearOthers(Action<IReadOnlyCollection<string>> heard, Action missed, Action<string, Exception, int> retrying)
    {
        // There are no others.
    }

    public void Dispose()
    {
    }

    private SqliteSession Open(string settings)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = _file, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using var command = new SqliteCommand(settings, connection);
            command.ExecuteNonQuery();
            return new(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
