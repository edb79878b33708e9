namespace Pebblix.Backend;

/// <summary>What an installation does without signing in: it reports analytics events and gets its push token.</summary>
internal sealed class DeviceReports(Database database, Throttle throttle)
{
    private const int MaxNameLength = 256;
    private static readonly TimeSpan s_eventLife = TimeSpan.FromDays(30);
    private static readonly TimeSpan s_pushTokenLife = TimeSpan.FromDays(365);

    public async Task<FieldMap> LogEventsAsync(Request request)
    {
        throttle.CountReport(request);
        var instance = request.Arguments.Id("instance");
        var events = request.Arguments.Items<FieldMap>("events");
        if (events.Count > Wire.MaxEventsPerBatch)
        {
            throw BackendException.Invalid($"A batch has {Wire.MaxEventsPerBatch} events at most.");
        }

        await database.WriteAsync(data => events.ForEach(logged => Store(data, instance, logged)));
        return [];
    }

    /// <summary>The token goes by a secret of the installation, since the ids that it reports by are no secret.</summary>
    public Task<FieldMap> GetPushTokenAsync(Request request)
    {
        throttle.CountReport(request);
        var installation = Accounts.InstallationIn(request.Arguments) ?? throw BackendException.Invalid("\"secret\" is missing.");
        return database.WriteAsync(data =>
        {
            var registration = data.Get(Collections.PushTokens, installation);
            var token = registration["token"] ?? Secrets.NewId();
            data.Merge(registration, new() { ["token"] = token, [Transaction.Ttl] = data.Now + s_pushTokenLife });
            return new FieldMap { ["token"] = token };
        });
    }

    private static void Store(Transaction data, string instance, FieldMap logged) => data.Put(
        Collections.Events,
        $"{instance}:{logged.Id("id")}",
        new FieldMap
        {
            ["instance"] = instance,
            ["name"] = logged.Text("name", MaxNameLength),
            ["source"] = logged.OptionalText("source", MaxNameLength),
            ["time"] = logged.OptionalTime("time") ?? data.Now,
            ["userId"] = logged.OptionalText("userId", MaxNameLength),
            ["parameters"] = Flat(logged, "parameters"),
            ["properties"] = Flat(logged, "properties"),
            [Transaction.Ttl] = data.Now + s_eventLife,
        });

    private static FieldMap Flat(FieldMap logged, string key) => logged.Map(key).Values.All(value => value is string or long or double)
        ? logged.Map(key)
        : throw BackendException.Invalid($"\"{key}\" may hold only texts and numbers.");
}
