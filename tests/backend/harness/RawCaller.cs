using System.Text.Json;
using Microsoft.AspNetCore.SignalR.Client;

namespace Pebblix.Backend.Tests;

/// <summary>One connection to the hub that calls as any program could, past our client, from the address that a balancer names.</summary>
internal sealed class RawCaller : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(1);

    private readonly HubConnection _hub;
    private readonly Dictionary<long, TaskCompletionSource<JsonElement>> _answers = [];
    private long _calls;

    public RawCaller(Uri server, string sender)
    {
        _hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, Wire.HubPath), http => http.Headers["X-Forwarded-For"] = sender)
            .Build();
        _hub.On<long, JsonElement>(Wire.Answer, (number, result) =>
        {
            lock (_answers)
            {
                _answers.Remove(number, out var answer);
                answer?.SetResult(result);
            }
        });
        World.Wait(() => _hub.StartAsync());
    }

    /// <summary>The refusal that the call was answered with, or null when it succeeded.</summary>
    public BackendException? Call(Operation operation, FieldMap arguments, string? token = null) =>
        World.Wait(() => CallAsync(operation, arguments, token));

    /// <summary>The same call, left in flight so that others from elsewhere can meet it at the server.</summary>
    public async Task<BackendException?> CallAsync(Operation operation, FieldMap arguments, string? token = null)
    {
        var answer = new TaskCompletionSource<JsonElement>(TaskCreationOptions.RunContinuationsAsynchronously);
        var number = Interlocked.Increment(ref _calls);
        lock (_answers)
        {
            _answers[number] = answer;
        }

        await _hub.SendAsync(Wire.Call, number, operation.ToString(), token, ValueJson.ToElement(arguments));
        var result = Assert.IsType<FieldMap>(ValueJson.Read(await answer.Task.WaitAsync(s_patience)));
        return Wire.FailureIn(result);
    }

    public void Dispose() => World.Wait(() => _hub.DisposeAsync().AsTask());
}
