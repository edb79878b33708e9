/*
 * Answers one client's numbered calls and pushes snapshots for its listeners. Calls, wake-ups and
 * the close all go through InTurnAsync, so the listeners, the last token and the closed flag are
 * used by one piece of work at a time. A call has its token checked, then starts or stops a
 * listener here or goes to the dispatcher. A write elsewhere reaches the client through Wake,
 * which queues a turn that sends the news.
 */
using System.Text.Json;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;

namespace Pebblix.Backend;

/// <summary>One client's calls and listeners, served strictly in turn.</summary>
internal sealed class ClientConnection(
    IClientProxy client,
    Peer peer,
    Dispatcher dispatcher,
    DocumentService documents,
    Database database,
    ListenerRegistry registry,
    Throttle throttle,
    Tokens tokens,
    Limits limits,
    ILogger<ClientConnection> log)
{
    // A connection waits this long for each write refused as too many, so that a flood of them costs the server little: calls are
    // served in turn, so its next call waits too.
    private static readonly TimeSpan s_refusalPause = TimeSpan.FromSeconds(1);

    private readonly SemaphoreSlim _turn = new(1);
    private readonly Dictionary<long, Listener> _listeners = [];
    /// <summary>
    /// Keeps the last token's text with its claims, or null claims if it was refused, so that a
    /// token repeated on each call is verified once. Expiry is not judged here, so kept claims may
    /// have run out.
    /// </summary>
    private (string? Text, TokenClaims? Claims) _lastToken;
    private bool _wakePending;
    private bool _closed;

    public Task HandleAsync(long number, string? operation, string? token, JsonElement arguments) => InTurnAsync(async () =>
    {
        FieldMap result;
        try
        {
            if (token != _lastToken.Text)
            {
                _lastToken = (token, await tokens.VerifyAsync(token, TokenPurpose.Id));
            }

            var given = ValueJson.Read(arguments) as FieldMap ?? throw BackendException.Invalid("The arguments must be a map.");
            result = await RunAsync(Parse(operation), new Request(peer, _lastToken.Claims, given));
        }
        catch (Exception error)
        {
            result = Failure(error);
        }

        // News goes out before the answer, so a client has the snapshots that its own write caused
        // by the time it learns that the write is done.
        await SendNewsAsync();
        await client.SendAsync(Wire.Answer, number, ValueJson.ToElement(result));
    });

    public Task CloseAsync() => InTurnAsync(() =>
    {
        // Turns that are still waiting run after this one, and the flag makes them do nothing.
        _closed = true;
        _listeners.Keys.ToList().ForEach(Stop);
        return Task.CompletedTask;
    });

    private static Operation Parse(string? name) => Names.TryParse(name, out Operation operation)
        ? operation
        : throw BackendException.NotFound("No such operation.");

    private async Task<FieldMap> RunAsync(Operation operation, Request request)
    {
        if (operation is not (Operation.Listen or Operation.StopListening))
        {
            if (!Dispatcher.IsReadOnly(operation) && throttle.CountWrite(request) is { } refusal)
            {
                await Task.Delay(s_refusalPause);
                throw refusal;
            }

            return await dispatcher.RunAsync(operation, request);
        }

        var number = request.Arguments.Whole("listener");
        // Stopping first lets a number be used again and keeps the old listener out of the count.
        // With a limit of 3 and listeners 1, 2 and 3, a Listen for 2 finds two left and passes,
        // while one for 4 finds three and is refused.
        Stop(number);
        if (operation == Operation.Listen)
        {
            if (_listeners.Count >= limits.ListenersPerConnection)
            {
                throw new BackendException(BackendError.LimitExceeded, "Too many listeners on this connection.");
            }

            var listener = documents.Listen(request, Wake);
            registry.Add(listener, Throttle.Sender(peer.Address));
            _listeners[number] = listener;
        }

        return [];
    }

    private void Stop(long number)
    {
        if (_listeners.Remove(number, out var listener))
        {
            registry.Remove(listener, Throttle.Sender(peer.Address));
        }
    }

    /// <summary>Called on a writer's thread, which must not wait for this client.</summary>
    private void Wake()
    {
        // Many writes before the queued turn begins share that one turn. The turn clears the flag
        // before it reads the news, so a write that lands during the reading queues another turn
        // and is not missed.
        if (!Interlocked.Exchange(ref _wakePending, true))
        {
            _ = Task.Run(() => InTurnAsync(() =>
            {
                Interlocked.Exchange(ref _wakePending, false);
                return SendNewsAsync();
            }));
        }
    }

    private async Task SendNewsAsync()
    {
        foreach (var (number, listener) in _listeners.ToArray())
        {
            FieldMap? news;
            try
            {
                news = await listener.NewsAsync(database);
            }
            catch (Exception error)
            {
                // A listener that fails is dropped and its failure is sent as its last snapshot;
                // the others carry on.
                Stop(number);
                news = Failure(error);
            }

            if (news is not null)
            {
                await client.SendAsync(Wire.Snapshot, number, ValueJson.ToElement(news));
            }
        }
    }

    /// <summary>
    /// A BackendException is told to the client as it is. Anything else is logged, and the client
    /// learns only that the server failed.
    /// </summary>
    private FieldMap Failure(Exception error)
    {
        if (error is BackendException refusal)
        {
            return Wire.Failure(refusal);
        }

        log.LogError(error, "A call failed.");
        return Wire.Failure(new(BackendError.Internal, "The server failed."));
    }

    /// <summary>
    /// Work must not call this again and wait for it: the semaphore has one place, which the work
    /// itself holds, so both would wait for ever.
    /// </summary>
    private async Task InTurnAsync(Func<Task> work)
    {
        await _turn.WaitAsync();
        try
        {
            if (!_closed)
            {
                await work();
            }
        }
        finally
        {
            _turn.Release();
        }
    }
}
