namespace Pebblix.Backend;

/// <summary>Documents, queries and transactions over a store. It knows nothing of who may do what.</summary>
internal sealed class Database(IStore store, TimeProvider time, Limits limits)
{
    private const int SweepBatch = 500;

    /// <summary>The server's time, in whole milliseconds.</summary>
    public Timestamp Now
    {
        get
        {
            var ticks = Timestamp.From(time.GetUtcNow()).Ticks;
            return new(ticks - (ticks % TimeSpan.TicksPerMillisecond));
        }
    }

    public Task<T> ReadAsync<T>(Func<Reading, T> work) => store.ReadAsync(reader => work(new Reading(reader, Now, limits)));

    /// <summary>All or nothing. The work may run more than once, so it must change nothing but documents.</summary>
    public Task<T> WriteAsync<T>(Func<Transaction, T> work) => store.WriteAsync(writer => work(new Transaction(writer, Now, limits)));

    public Task WriteAsync(Action<Transaction> work) => WriteAsync(data =>
    {
        work(data);
        return true;
    });

    /// <summary>Removes the documents past their "ttl", which reads already leave out, and so tells their listeners.</summary>
    public async Task SweepAsync(CancellationToken stop = default)
    {
        int removed;
        do
        {
            removed = await WriteAsync(data => data.DeleteExpired(SweepBatch));
        }
        while (removed == SweepBatch && !stop.IsCancellationRequested);
    }
}
