namespace Pebblix.Backend;

/// <summary>One client's standing read, and the versions of the documents that the client has from it.</summary>
/// <param name="read">Applies the rules each time, so a listener ends when its right does.</param>
/// <param name="likely">The documents that the rules look at.</param>
/// <param name="wake">Asks the connection to bring its stale listeners up to date.</param>
internal sealed class Listener(string topic, Func<Reading, List<DocumentSnapshot>> read, DocumentReference[] likely, Action wake)
{
    private static readonly TimeSpan s_retryPause = TimeSpan.FromSeconds(1);

    private (string Id, long Version)[]? _sent;
    private bool _stale = true;
    private bool _retryPending;

    public string Topic => topic;

    public void MarkStale()
    {
        Volatile.Write(ref _stale, true);
        wake();
    }

    /// <summary>What the client has to be told, or null. Many writes since the last time make one snapshot.</summary>
    public async Task<FieldMap?> NewsAsync(Database database)
    {
        // Cleared before reading, so that a write during the read is not lost.
        if (!Interlocked.Exchange(ref _stale, false))
        {
            return null;
        }

        List<DocumentSnapshot> documents;
        try
        {
            documents = await database.ReadAsync(read, likely);
        }
        catch (BackendException failure) when (failure.Error == BackendError.Unavailable)
        {
            _ = RetryLaterAsync();
            return null;
        }

        (string Id, long Version)[] now = [.. documents.Select(document => (document.Id, document.Version))];
        if (_sent?.SequenceEqual(now) == true)
        {
            return null;
        }

        var known = _sent?.ToHashSet() ?? [];
        _sent = now;
        return new()
        {
            ["ids"] = documents.ConvertAll<object?>(document => document.Id),
            ["documents"] = documents.FindAll(each => !known.Contains((each.Id, each.Version))).ConvertAll<object?>(each => each.ToWire()),
        };
    }

    /// <summary>A listener outlasts an outage of the database, and its client only notices a delay.</summary>
    private async Task RetryLaterAsync()
    {
        if (!Interlocked.Exchange(ref _retryPending, true))
        {
            await Task.Delay(s_retryPause);
            Volatile.Write(ref _retryPending, false);
            MarkStale();
        }
    }
}
