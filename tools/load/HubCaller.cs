using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR.Client;

namespace Pebblix.Load;

/// <summary>A connection to the hub that calls as any program could, past our client, from the address that a balancer names.</summary>
internal sealed class HubCaller : IAsyncDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(1);

    private readonly HubConnection _hub;
    private readonly ConcurrentDictionary<long, TaskCompletionSource<FieldMap>> _answers = new();
    private long _calls;
    private long _snapshots;

    private HubCaller(HubConnection hub)
    {
        _hub = hub;
        _hub.On<long, JsonElement>(Wire.Answer, (number, result) =>
        {
            if (_answers.TryRemove(number, out var answer))
            {
                answer.SetResult(ValueJson.Read(result) as FieldMap ?? []);
            }
        });
        _hub.On<long, JsonElement>(Wire.Snapshot, (_, _) => Interlocked.Increment(ref _snapshots));
    }

    /// <summary>The id token that calls carry, once signed in.</summary>
    public string? Token { get; set; }

    public long Snapshots => Interlocked.Read(ref _snapshots);

    public static async Task<HubCaller> ConnectAsync(Uri server, string sender)
    {
        var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, Wire.HubPath), http => http.Headers["X-Forwarded-For"] = sender)
            .Build();
        var caller = new HubCaller(hub);
        await hub.StartAsync();
        return caller;
    }

    /// <summary>Signs in to a new anonymous account, and gives its id.</summary>
    public async Task<string> SignInAsync()
    {
        var result = await CallAsync(Operation.SignInAnonymously, []);
        Token = result.Text("idToken");
        return result.Map("user").Text("uid");
    }

    /// <summary>The result, which for a refusal holds its error.</summary>
    public async Task<FieldMap> CallAsync(Operation operation, FieldMap arguments)
    {
        var answer = new TaskCompletionSource<FieldMap>(TaskCreationOptions.RunContinuationsAsynchronously);
        var number = Interlocked.Increment(ref _calls);
        _answers[number] = answer;
        await _hub.SendAsync(Wire.Call, number, operation.ToString(), Token, ValueJson.ToElement(arguments));
        return await answer.Task.WaitAsync(s_patience);
    }

    public ValueTask DisposeAsync() => _hub.DisposeAsync();
}
