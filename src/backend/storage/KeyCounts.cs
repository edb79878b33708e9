namespace Pebblix.Backend;

/// <summary>Counts a range of the leaderboards' keys without visiting them, which gives a rank among millions.</summary>
/// <remarks>
/// The table key_counts cuts those keys into runs of neighbours, each from its first key up to the next run's. Triggers keep the
/// sizes true. Runs go by keys and not by scores, so any number of players may be tied.
/// </remarks>
internal static class KeyCounts
{
    /// <summary>The SQL condition for a row of index_keys that is counted.</summary>
    public const string IsCounted = $"collection = '{Collections.Scores}'";

    /// <summary>A run that grows to twice this size is cut.</summary>
    public const long RunSize = 1000;

    /// <summary>What every counted key begins with, and so the beginning of the first run.</summary>
    public static byte[] Start { get; } = DocumentIndex.CommonPrefix(Collections.Scores);

    public static long Count(SqlSession session, KeyRange range, Timestamp now)
    {
        // Rows that have expired stay in their runs until the next sweep.
        var expired = session.Number(
            $"""
            WITH expired AS MATERIALIZED (SELECT key FROM index_keys WHERE {IsCounted} AND expires_at <= @p0)
            SELECT count(*) FROM expired WHERE key >= @p1 AND key < @p2
            """,
            [now.Ticks, range.Low, range.High]);
        return Below(session, range.High) - Below(session, range.Low) - expired;
    }

    public static bool AreChangedBy(Changes changes) => changes.Keys.Keys.Any(key => key.AsSpan().StartsWith(Start));

    /// <summary>Cuts the runs that have grown long, and drops those that have become empty.</summary>
    public static void Rebalance(SqlSession session, Changes changes)
    {
        if (!AreChangedBy(changes))
        {
            return;
        }

        session.Execute("DELETE FROM key_counts WHERE size = 0 AND first_key > @p0", [Start]);
        while (session.Key("SELECT first_key FROM key_counts WHERE size >= @p0 LIMIT 1", [2 * RunSize]) is { } first)
        {
            session.Execute(
                """
                INSERT INTO key_counts
                SELECT (SELECT key FROM index_keys WHERE key >= @p0 ORDER BY key LIMIT 1 OFFSET @p1), size - @p1
                FROM key_counts WHERE first_key = @p0
                """,
                [first, RunSize]);
            session.Execute("UPDATE key_counts SET size = @p1 WHERE first_key = @p0", [first, RunSize]);
        }
    }

    private static long Below(SqlSession session, byte[] key) => session.Number(
        """
        SELECT (SELECT CAST(coalesce(sum(size), 0) AS BIGINT) FROM key_counts WHERE first_key < run.first_key)
            + (SELECT count(*) FROM index_keys WHERE key >= run.first_key AND key < @p0)
        FROM (SELECT first_key FROM key_counts WHERE first_key <= @p0 ORDER BY first_key DESC LIMIT 1) run
        """,
        [key]);
}
