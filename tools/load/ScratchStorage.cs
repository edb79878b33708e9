using Npgsql;

namespace Pebblix.Load;

/// <summary>An empty folder and, on PostgreSQL, an empty schema, for servers to keep their data in until it is disposed.</summary>
internal sealed class ScratchStorage : IDisposable
{
    private readonly string _schema = $"scratch_{Guid.NewGuid():N}";

    /// <param name="cluster">A connection string. Null: SQLite.</param>
    public ScratchStorage(string? cluster)
    {
        if (cluster is not null)
        {
            Database = new NpgsqlConnectionStringBuilder(cluster) { SearchPath = _schema, Pooling = false }.ConnectionString;
            Execute($"CREATE SCHEMA {_schema}");
        }
    }

    /// <summary>The cluster that tools/with-postgres has started, if any.</summary>
    public static string? Cluster { get; } = Environment.GetEnvironmentVariable("PEBBLIX_TEST_DATABASE");

    public DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("pebblix-backend-");

    public string? Database { get; }

    public BackendOptions Options => new() { DataFolder = Folder.FullName, Database = Database };

    /// <summary>Runs a statement on PostgreSQL, and gives the first value of its result.</summary>
    public object? Execute(string sql)
    {
        using var connection = new NpgsqlConnection(Database);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection) { CommandTimeout = 0 };
        return command.ExecuteScalar();
    }

    public void Dispose()
    {
        Folder.Delete(recursive: true);
        if (Database is not null)
        {
            Execute($"DROP SCHEMA {_schema} CASCADE");
        }
    }
}
