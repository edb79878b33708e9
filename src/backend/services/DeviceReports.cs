/*
 * Stores analytics events and push tokens for installations, whose requests need no login. Both
 * entry points count the request against the throttle before they read its arguments, so a refused
 * one counts too. Events are converted, measured and checked against the storage budget before the
 * write begins, while a push token is looked up or made inside the write.
 */
namespace Pebblix.Backend;

/// <summary>What an installation does without signing in: it reports analytics events and gets its push token.</summary>
internal sealed class DeviceReports(Database database, Throttle throttle, Limits limits)
{
    private const int MaxNameLength = 256;
    private static readonly TimeSpan s_eventLife = TimeSpan.FromDays(30);
    private static readonly TimeSpan s_pushTokenLife = TimeSpan.FromDays(365);

    /// <summary>A batch is stored whole or refused whole, before it waits for the database.</summary>
    public async Task<FieldMap> LogEventsAsync(Request request)
    {
        throttle.CountReport(request);
        var instance = request.Arguments.Id("instance");
        var events = request.Arguments.Items<FieldMap>("events");
        if (events.Count > Wire.MaxEventsPerBatch)
        {
            throw BackendException.Invalid($"A batch has {Wire.MaxEventsPerBatch} events at most.");
        }

        var now = database.Now;
        // The id joins installation and event, as in "a1:7", so an event that is sent again names
        // the same document and not a second one.
        var stored = events.ConvertAll(logged => (Id: $"{instance}:{logged.Id("id")}", Fields: Stored(now, instance, logged)));
        long bytes = 0;
        long cost = 0;
        foreach (var (id, fields) in stored)
        {
            // Two sums run side by side: bytes for the batch limit, and cost, which also takes in
            // index keys and expiry, for the budget. With limits of 1000 an event and 1000 a
            // batch, events of 600 and 500 each pass, but their sum of 1100 is refused.
            var size = ValueJson.ToBytes(fields).Length;
            bytes += size <= limits.EventBytes
                ? size
                : throw BackendException.Invalid($"An event holds {limits.EventBytes} bytes at most, and this one has {size}.");
            var reference = new DocumentReference(Collections.Events, id);
            cost += StorageCost.Of(reference, size, expires: true, DocumentIndex.KeysOf(new(reference, 0, fields)));
        }

        if (bytes > limits.EventBatchBytes)
        {
            throw BackendException.Invalid($"A batch holds {limits.EventBatchBytes} bytes at most, and this one has {bytes}.");
        }

        StorageBudget.Current?.For(instance).Check(cost);
        // One transaction takes all the events, which keeps the batch whole.
        await database.WriteAsync(data => stored.ForEach(logged => data.Put(Collections.Events, logged.Id, logged.Fields)));
        return [];
    }

    /// <summary>The token goes by a secret of the installation, since the ids that it reports by are no secret.</summary>
    public Task<FieldMap> GetPushTokenAsync(Request request)
    {
        throttle.CountReport(request);
        var installation = Accounts.InstallationIn(request.Arguments) ?? throw BackendException.Invalid("\"secret\" is missing.");
        StorageBudget.Current?.For(installation);
        return database.WriteAsync(data =>
        {
            var registration = data.Get(Collections.PushTokens, installation);
            // A token that exists is kept, so repeated calls return the same one, and each call
            // moves its expiry to 365 days from now.
            var token = registration["token"] ?? Secrets.NewId();
            data.Merge(registration, new() { ["token"] = token, [Transaction.Ttl] = data.Now + s_pushTokenLife });
            return new FieldMap { ["token"] = token };
        });
    }

    /// <summary>
    /// The whole batch shares one "now". Expiry counts from it and not from the event's own "time",
    /// which the client may set.
    /// </summary>
    private static FieldMap Stored(Timestamp now, string instance, FieldMap logged) => new()
    {
        ["instance"] = instance,
        ["name"] = logged.Text("name", MaxNameLength),
        ["source"] = logged.OptionalText("source", MaxNameLength),
        ["time"] = logged.OptionalTime("time") ?? now,
        ["userId"] = logged.OptionalText("userId", MaxNameLength),
        ["parameters"] = Flat(logged, "parameters"),
        ["properties"] = Flat(logged, "properties"),
        [Transaction.Ttl] = now + s_eventLife,
    };

    /// <summary>
    /// An empty map passes; one value that is a boolean, null, list or map refuses the event, and
    /// with it the batch.
    /// </summary>
    private static FieldMap Flat(FieldMap logged, string key) => logged.Map(key).Values.All(value => value is string or long or double)
        ? logged.Map(key)
        : throw BackendException.Invalid($"\"{key}\" may hold only texts and numbers.");
}
