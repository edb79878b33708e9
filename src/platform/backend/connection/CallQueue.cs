/*
 * Queues calls to the server and keeps at most one in flight: the head of the queue. Send appends
 * a call, and Exchange, which must be called repeatedly, reads the link's events and then moves
 * the head on or fails it. The link's state, the head's stage and the last number sent together
 * decide whether an event belongs to the head. Results are not handed over here but posted to the
 * deliveries, so callbacks run later, when those are run. In lockstep an exchange also blocks
 * until the queue is empty.
 */
using System.Diagnostics;
using System.Text.Json;
using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>Sends calls one at a time, in the order made, and sees that each ends in an answer or a time-out.</summary>
internal sealed class CallQueue(BackendClientOptions options, Deliveries deliveries)
{
    // Generous, because an embedded server starts slowly on a busy machine and a time-out would change the run.
    public static readonly TimeSpan LockstepPatience = TimeSpan.FromSeconds(60);

    private readonly ServerLink? _link = options.Address is { } address ? new(address, options.Timeout) : null;
    private readonly Queue<PendingCall> _queue = new();
    /// <summary>
    /// Connecting counts as reachable, so calls made before the first connection wait in the queue;
    /// after a loss the state is Down and they fail at once.
    /// </summary>
    private LinkState _state = options.Address is null ? LinkState.Down : LinkState.Connecting;
    /// <summary>
    /// Describes only the head. It leaves Unsent only while a call is queued, and Dequeue resets
    /// it, so the next head starts afresh.
    /// </summary>
    private Stage _stage;
    private long _lastSent;

    public event Action? ConnectionLost;

    public event Action<long, FieldMap>? SnapshotArrived;

    /// <summary>The server no longer knows this sign-in, as after the account's deletion on another device.</summary>
    public event Action<Login>? LoginRevoked;

    private enum LinkState
    {
        Connecting,
        Up,
        Down,
    }

    /// <summary>How far the call at the head of the queue has come.</summary>
    private enum Stage
    {
        Unsent,
        Sent,
        Refreshing,
        Repeated,
    }

    public Login? Login { get; set; }

    public bool Offline { get; set; }

    public bool IsReachable => !Offline && _state != LinkState.Down;

    /// <summary>Why the last attempt to connect failed, when the player can do something about it; else null.</summary>
    public string? UnreachableBecause { get; private set; }

    public Task<T> Call<T>(Operation operation, FieldMap arguments, Func<FieldMap, T> read)
    {
        var promise = new Promise<T>();
        Send(operation, arguments, result => promise.Keep(() => read(result)), promise.Break);
        return promise.Task;
    }

    /// <summary>Exactly one of the two callbacks runs, inside the pump.</summary>
    public void Send(Operation operation, FieldMap arguments, Action<FieldMap> succeed, Action<BackendException> fail)
    {
        // A BackendException thrown in here is posted rather than passed to fail directly, so a
        // caller that retries on failure does not re-enter Send.
        try
        {
            var bytes = ValueJson.ToBytes(Values.Normalize(arguments));
            if (bytes.Length > Wire.MaxArgumentBytes)
            {
                throw BackendException.Invalid("The request is too large.");
            }

            if (!IsReachable)
            {
                throw Deliveries.Unavailable();
            }

            // The deadline runs from now, so time spent queued counts. With a time-out of 10
            // seconds, a call that waits 4 behind another has 6 left, token refresh included.
            _queue.Enqueue(new(operation, JsonElement.Parse(bytes), Login, deliveries.Now + options.Timeout, succeed, fail));
        }
        catch (BackendException failure)
        {
            deliveries.Post(() => fail(failure));
        }
    }

    public void Exchange()
    {
        Advance();
        if (options.Lockstep)
        {
            Drain(LockstepPatience);
        }
    }

    public void WaitForTraffic(TimeSpan timeout) => _link?.Wait(timeout);

    /// <summary>
    /// Later calls fail as unavailable. The failures of calls given up here are only posted, so the
    /// deliveries must run once more for their callbacks to be heard.
    /// </summary>
    public void Close(TimeSpan grace)
    {
        Advance();
        Drain(grace);
        _link?.Dispose();
        _state = LinkState.Down;
        Offline = true;
    }

    /// <summary>Blocks until every call has ended, giving up on all of them after some real time.</summary>
    private void Drain(TimeSpan patience)
    {
        var start = Stopwatch.GetTimestamp();
        while (_queue.Count > 0)
        {
            // Once patience is spent the remaining wait is not positive, so with no event queued
            // the rest fail without further waiting. Without a link, they fail at once.
            if (_link?.Wait(patience - Stopwatch.GetElapsedTime(start)) == true)
            {
                Advance();
            }
            else
            {
                FailHead(Deliveries.TimedOut());
            }
        }
    }

    private void Advance()
    {
        while (_link is not null && _link.TryTake(out var happened))
        {
            Handle(happened);
        }

        while (_queue.TryPeek(out var head))
        {
            if (deliveries.Now >= head.Deadline)
            {
                FailHead(Deliveries.TimedOut());
            }
            else if (_stage == Stage.Unsent && !IsReachable)
            {
                // Only an unsent head fails for being unreachable; one already sent when Offline
                // is set still waits for its answer or deadline.
                FailHead(Deliveries.Unavailable());
            }
            else
            {
                if (_stage == Stage.Unsent && _state == LinkState.Up)
                {
                    Transmit(Stage.Sent, head.Operation, head.Login?.IdToken, head.Arguments);
                }

                return;
            }
        }
    }

    private void Handle(LinkEvent happened)
    {
        switch (happened)
        {
            case LinkEvent.Connected:
                _state = LinkState.Up;
                break;
            case LinkEvent.Lost lost:
                _state = LinkState.Down;
                UnreachableBecause = lost.Why;
                ConnectionLost?.Invoke();
                while (_queue.Count > 0)
                {
                    FailHead(Deliveries.Unavailable());
                }

                break;
            case LinkEvent.Snapshot snapshot:
                SnapshotArrived?.Invoke(snapshot.Listener, snapshot.Result);
                break;
            // The number rules out late answers. If call 7 timed out and 8 is now in flight, an
            // answer to 7 matches nothing and is dropped.
            case LinkEvent.Answer answer when _stage != Stage.Unsent && answer.Call == _lastSent:
                HandleAnswer(_queue.Peek(), answer.Result);
                break;
        }
    }

    private void HandleAnswer(PendingCall call, FieldMap result)
    {
        var failure = Wire.FailureIn(result);
        if (call.Login is { } login)
        {
            // Only the first sending may lead to a refresh. A repeat that is refused as expired
            // again fails the call, so this cannot loop.
            if (_stage == Stage.Sent && failure?.Error == BackendError.TokenExpired)
            {
                var arguments = ValueJson.ToElement(new FieldMap { ["refreshToken"] = login.RefreshToken });
                Transmit(Stage.Refreshing, Operation.Refresh, null, arguments);
                return;
            }

            if (_stage == Stage.Refreshing && failure is null)
            {
                // Queued calls hold the same Login object and read its token when sent, so they go
                // out with the new one.
                login.IdToken = result.Text("idToken");
                Transmit(Stage.Repeated, call.Operation, login.IdToken, call.Arguments);
                return;
            }

            if (failure?.Error == BackendError.Unauthenticated)
            {
                deliveries.PostFromServer(() => LoginRevoked?.Invoke(login));
            }
        }

        Dequeue();
        deliveries.PostAnswer(failure is null ? () => call.Succeed(result) : () => call.Fail(failure), call.Deadline, call.Fail);
    }

    private void Transmit(Stage stage, Operation operation, string? token, JsonElement arguments)
    {
        _stage = stage;
        _link?.Send(++_lastSent, operation, token, arguments);
    }

    private void FailHead(BackendException failure)
    {
        var call = Dequeue();
        deliveries.Post(() => call.Fail(failure));
    }

    private PendingCall Dequeue()
    {
        _stage = Stage.Unsent;
        return _queue.Dequeue();
    }
}
