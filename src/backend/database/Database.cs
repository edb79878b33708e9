namespace Pebblix.Backend;

/// <summary>Documents, queries and transactions over a store. It knows nothing of who may do what.</summary>
internal sealed class Database(Store store, TimeProvider time, Limits limits)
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

    /// <param name="likely">Documents that the work will probably read. Naming them changes nothing but saves round trips.</param>
    public Task<T> ReadAsync<T>(Func<Reading, T> work, params DocumentReference[] likely) =>
        store.ReadAsync(reader => work(new Reading(reader, Now, limits)), likely);

    /// <summary>All or nothing. The work may run more than once, so it must change nothing but documents.</summary>
    /// <remarks>A caller's call pays for what the work adds, and is refused once its payer has no room left today.</remarks>
    public Task<T> WriteAsync<T>(Func<Transaction, T> work, params DocumentReference[] likely) => StorageBudget.Current is { } payer
        ? WritePaidAsync(payer, work, likely)
        : store.WriteAsync(writer => work(new Transaction(writer, Now, limits)), likely);

    public Task WriteAsync(Action<Transaction> work, params DocumentReference[] likely) => WriteAsync(
        data =>
        {
            work(data);
            return true;
        },
        likely);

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

    /// <summary>
    /// A call takes room for what it sends before it waits, where there is so much left, and then, before its writes are
    /// committed, for what they add beyond that; so a write that adds nothing is let in however full its payers are. A sign-in
    /// sends little of what it stores, and takes room only for what it adds.
    /// </summary>
    private async Task<T> WritePaidAsync<T>(StorageBudget.Payer payer, Func<Transaction, T> work, DocumentReference[] likely)
    {
        if (!payer.HasRoom && payer.Kind != PayerKind.SignIn)
        {
            payer.TryCheck(payer.Estimate);
        }

        long added = 0;
        try
        {
            return await store.WriteAsync(
                writer =>
                {
                    // Only the last run of the work is committed.
                    var data = new Transaction(writer, Now, limits);
                    var answer = work(data);
                    if (!data.IsBeyondBudget)
                    {
                        payer.Hold(data.Added);
                    }

                    added = data.Added;
                    return answer;
                },
                likely);
        }
        catch
        {
            added = 0;
            throw;
        }
        finally
        {
            payer.Charge(added);
        }
    }
}
