using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Security.Authentication;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>Keeps a connection to the server alive in the background, and queues what happens on it for the main thread.</summary>
internal sealed class ServerLink : IDisposable
{
    private static readonly TimeSpan s_firstRetry = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan s_slowestRetry = TimeSpan.FromSeconds(3);

    private readonly ConcurrentQueue<LinkEvent> _events = new();
    private readonly ManualResetEventSlim _arrived = new();
    private readonly CancellationTokenSource _closing = new();
    private volatile HubConnection? _connection;

    public ServerLink(Task<Uri> address, TimeSpan connectTimeout) => _ = Task.Run(() => KeepConnectedAsync(address, connectTimeout));

    public bool TryTake([NotNullWhen(true)] out LinkEvent? happened) => _events.TryDequeue(out happened);

    /// <summary>False when nothing has happened in that time.</summary>
    public bool Wait(TimeSpan timeout)
    {
        _arrived.Reset();
        return !_events.IsEmpty || (timeout > TimeSpan.Zero && _arrived.Wait(timeout));
    }

    /// <summary>A send that fails needs no report of its own: the loss of the connection follows.</summary>
    public void Send(long number, Operation operation, string? token, JsonElement arguments) =>
        _connection?.SendAsync(Wire.Call, number, operation.ToString(), token, arguments)
            .ContinueWith(sent => sent.Exception, TaskScheduler.Default);

    public void Dispose() => _closing.Cancel();

    private static FieldMap Decode(JsonElement result) => ValueJson.Read(result) as FieldMap ?? [];

    private async Task KeepConnectedAsync(Task<Uri> address, TimeSpan connectTimeout)
    {
        var pause = s_firstRetry;
        string? why = null;
        while (!_closing.IsCancellationRequested)
        {
            try
            {
                await using var connection = Build(await address);
                var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                connection.Closed += _ => Task.FromResult(closed.TrySetResult());
                using var attempt = new CancellationTokenSource(connectTimeout);
                await connection.StartAsync(attempt.Token);
                _connection = connection;
                pause = s_firstRetry;
                Report(new LinkEvent.Connected());
                await closed.Task.WaitAsync(_closing.Token);
            }
            catch (Exception failure)
            {
                // Refused, timed out or dropped, the game sees the same: the server is unreachable until an attempt succeeds.
                // Only a certificate is named, since the player, not the network, can mend that.
                why = Untrusted(failure);
            }

            _connection = null;
            Report(new LinkEvent.Lost(why));
            why = null;
            await Task.Delay(pause, _closing.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            pause = pause * 2 < s_slowestRetry ? pause * 2 : s_slowestRetry;
        }
    }

    private static string? Untrusted(Exception failure)
    {
        for (Exception? cause = failure; cause is not null; cause = cause.InnerException)
        {
            if (cause is AuthenticationException refused)
            {
                return $"this computer does not trust its certificate ({refused.Message})";
            }
        }

        return null;
    }

    private HubConnection Build(Uri address)
    {
        var connection = new HubConnectionBuilder().WithUrl(new Uri(address, Wire.HubPath), http =>
        {
            // One socket and no negotiation, so that servers behind a balancer need no sticky routing.
            http.Transports = HttpTransportType.WebSockets;
            http.SkipNegotiation = true;
            http.WebSocketConfiguration = socket => socket.Proxy = address.IsLoopback ? null : socket.Proxy;
        }).Build();
        connection.On<long, JsonElement>(Wire.Answer, (call, result) => Report(new LinkEvent.Answer(call, Decode(result))));
        connection.On<long, JsonElement>(Wire.Snapshot, (listener, result) => Report(new LinkEvent.Snapshot(listener, Decode(result))));
        return connection;
    }

    private void Report(LinkEvent happened)
    {
        _events.Enqueue(happened);
        _arrived.Set();
    }
}
