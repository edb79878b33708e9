using Microsoft.Data.Sqlite;

namespace Pebblix.Backend;

/// <summary>The database as one SQLite file, for one server.</summary>
internal sealed class SqliteDriver : IStoreDriver
{
    private readonly string _file;

    public SqliteDriver(string folder)
    {
        Directory.CreateDirectory(folder);
        _file = Path.Combine(folder, "backend.db");
        if (!OperatingSystem.IsWindows() && !File.Exists(_file))
        {
            // The file holds the signing key. SQLite gives its journal the same rights.
            var rights = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            var creation = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, UnixCreateMode = rights };
            File.Open(_file, creation).Dispose();
        }
    }

    /// <summary>SQLite writes one transaction at a time in any case.</summary>
    public int Writers => 1;

    /// <summary>Reading a document from the file costs about as little as checking it.</summary>
    public bool ChecksVersions => false;

    public SqlSession OpenReader() => Open("PRAGMA query_only = ON");

    /// <summary>With a write-ahead log, readers never wait for the writer.</summary>
    public SqlSession OpenWriter() => Open("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA cache_size = -65536");

    public void HearOthers(Action<IReadOnlyCollection<string>> heard, Action missed)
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
