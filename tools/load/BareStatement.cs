using System.Data.Common;
using System.Text;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Pebblix.Load;

/// <summary>The floor of a write: one prepared statement that durably replaces a row, with no server in between.</summary>
/// <remarks>On PostgreSQL each client has a connection. On SQLite they share one, which beats contending for the file.</remarks>
internal sealed class BareStatement : IDisposable
{
    private readonly DbCommand[] _commands;

    public BareStatement(ScratchStorage storage, int clients)
    {
        var body = Encoding.UTF8.GetString(ValueJson.ToBytes(Samples.User(Samples.PlayerId(0))));
        _commands = [.. Enumerable.Range(0, storage.Database is null ? 1 : clients).Select(_ => Prepare(storage, body))];
    }

    public void Write(int client)
    {
        var command = _commands[client % _commands.Length];
        lock (command)
        {
            command.Parameters[0].Value = Samples.PlayerId(client);
            command.ExecuteNonQuery();
        }
    }

    public void Dispose() => Array.ForEach(_commands, command => command.Connection?.Dispose());

    private static DbCommand Prepare(ScratchStorage storage, string body)
    {
        DbConnection connection = storage.Database is null
            ? new SqliteConnection($"Data Source={Path.Combine(storage.Folder.FullName, "bare.db")};Pooling=false")
            : new NpgsqlConnection(storage.Database);
        connection.Open();
        var command = connection.CreateCommand();
        command.CommandText = (storage.Database is null ? "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;" : "")
            + "CREATE TABLE IF NOT EXISTS bare (id TEXT PRIMARY KEY, version BIGINT, body TEXT)";
        command.ExecuteNonQuery();

        command.CommandText =
            "INSERT INTO bare VALUES (@id, 1, @body) ON CONFLICT (id) DO UPDATE SET version = bare.version + 1, body = excluded.body";
        foreach (var (name, value) in new[] { ("@id", ""), ("@body", body) })
        {
            var parameter = command.CreateParameter();
            (parameter.ParameterName, parameter.Value) = (name, value);
            command.Parameters.Add(parameter);
        }

        command.Prepare();
        return command;
    }
}
