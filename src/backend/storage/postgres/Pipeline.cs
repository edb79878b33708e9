using System.Data.Common;
using System.Text.RegularExpressions;
using Npgsql;

namespace Pebblix.Backend;

/// <summary>Holds statements back until an answer is needed, so that a plain write takes two round trips: to read and to commit.</summary>
internal sealed partial class Pipeline(NpgsqlConnection connection)
{
    /// <summary>The error by which a check in the database says that a document is not as it was expected to be.</summary>
    public const string StaleState = "PX001";

    private readonly Dictionary<string, string> _positional = [];
    private NpgsqlBatch _waiting = new(connection);

    public void Add(string sql, ReadOnlySpan<object?> values)
    {
        if (!_positional.TryGetValue(sql, out var text))
        {
            _positional[sql] = text = Placeholder().Replace(sql, name => $"${int.Parse(name.Groups[1].ValueSpan) + 1}");
        }

        var statement = new NpgsqlBatchCommand(text);
        foreach (var value in values)
        {
            statement.Parameters.Add(new() { Value = value ?? DBNull.Value });
        }

        _waiting.BatchCommands.Add(statement);
    }

    /// <param name="withHeldBack">How many of the results of the queries held back come first, before this one's.</param>
    public DbDataReader Query(string sql, ReadOnlySpan<object?> values, int withHeldBack = 0)
    {
        // Statements that were held back give results too, if they are of this kind.
        var unwanted = _waiting.BatchCommands.Count<DbBatchCommand>(each => each.CommandText.StartsWith("SELECT")) - withHeldBack;
        Add(sql, values);
        DbDataReader? results = null;
        try
        {
            results = Take().ExecuteReader();
            for (; unwanted > 0; unwanted--)
            {
                results.NextResult();
            }

            return results;
        }
        catch (Exception error)
        {
            // A failure among the results leaves the reader open, and the connection busy with it until it is closed.
            results?.Dispose();
            if (error is PostgresException { SqlState: StaleState })
            {
                throw new StaleRead();
            }

            throw;
        }
    }

    public void Flush()
    {
        try
        {
            if (_waiting.BatchCommands.Count > 0)
            {
                Take().ExecuteNonQuery();
            }
        }
        catch (PostgresException error) when (error.SqlState == StaleState)
        {
            throw new StaleRead();
        }
    }

    [GeneratedRegex(@"@p(\d+)")]
    private static partial Regex Placeholder();

    private NpgsqlBatch Take() => Interlocked.Exchange(ref _waiting, new(connection));
}
