/*
 * Runs each HTTP request as a background task and delivers its outcome later, on the caller's
 * side. Send starts the fetch and lists it in _underWay with its deadline; Collect, called
 * repeatedly, takes out those that have finished or run out of time and passes them to Finish,
 * which posts a reply or a failure. The fetch itself never touches the list, which has no lock, so
 * Send, Collect and Close belong on one thread.
 */
using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>Plain HTTP requests, answered inside the pump like every other call.</summary>
/// <remarks>
/// A relative address means our own server, where <see cref="Wire.HealthPath"/> tells the time in its Date header and
/// <see cref="Wire.AddressPath"/> the caller's address and country, as the JSON members "query" and "countryCode".
/// </remarks>
public sealed class WebRequests
{
    /// <summary>
    /// 32 &lt;&lt; 20 is 33,554,432 bytes, or 32 MiB.
    /// </summary>
    internal const int DefaultMaxBytes = 32 << 20;

    /// <summary>
    /// Loopback addresses go through this client, so a proxy set on the machine cannot catch calls
    /// to a local server.
    /// </summary>
    private static readonly Lazy<HttpClient> s_direct = new(() => new(new SocketsHttpHandler { UseProxy = false }));
    private static readonly Lazy<HttpClient> s_proxied = new(() => new());

    private readonly BackendClientOptions _options;
    private readonly CallQueue _calls;
    private readonly Deliveries _deliveries;
    private readonly List<Request> _underWay = [];

    internal WebRequests(BackendClientOptions options, CallQueue calls, Deliveries deliveries)
    {
        _options = options;
        _calls = calls;
        _deliveries = deliveries;
    }

    /// <summary>The server's address; null until an embedded server has started.</summary>
    public Uri? ServerAddress => _options.Address is { IsCompletedSuccessfully: true } address ? address.Result : null;

    /// <summary>Fails only when there is no response, or one longer than <paramref name="maxBytes"/>.</summary>
    public Task<WebReply> GetAsync(string url, int maxBytes = DefaultMaxBytes) => Send(HttpMethod.Get, url, maxBytes, reply => reply);

    internal Task<T> Send<T>(HttpMethod method, string url, int maxBytes, Func<WebReply, T> read)
    {
        if (!_calls.IsReachable || _options.Address is not { } address)
        {
            return Fail<T>(Deliveries.Unavailable());
        }

        var promise = new Promise<T>();
        var cancel = new CancellationTokenSource();
        // The address is awaited inside the task, so a request may be made while the server is
        // still starting; that wait counts towards the deadline.
        var response = Task.Run(() => FetchAsync(address, method, url, maxBytes, cancel.Token));
        var deadline = _deliveries.Now + _options.DownloadTimeout;
        _underWay.Add(new(response, cancel, deadline, reply => promise.Keep(() => read(reply)), promise.Break));
        return promise.Task;
    }

    internal Task<T> Fail<T>(BackendException failure) => _deliveries.Soon<T>(() => throw failure);

    internal void Collect()
    {
        for (var index = 0; index < _underWay.Count; index++)
        {
            var request = _underWay[index];
            // In lockstep every listed request ends in this pass: one still unanswered after the
            // wait is treated as timed out.
            if (_options.Lockstep)
            {
                Task.WaitAny([request.Response], CallQueue.LockstepPatience);
            }

            if (request.Response.IsCompleted || _options.Lockstep || _deliveries.Now >= request.Deadline)
            {
                // Stepping back keeps the loop from skipping an entry: after removing index 2, the
                // old index 3 sits there and is visited next.
                _underWay.RemoveAt(index--);
                Finish(request);
            }
        }
    }

    internal void Close() => _underWay.ForEach(request => request.Cancel.Cancel());

    private static async Task<WebReply> FetchAsync(Task<Uri> server, HttpMethod method, string url, int maxBytes, CancellationToken cancel)
    {
        // An absolute url replaces the server's address; a relative one is resolved against it.
        var target = new Uri(await server, url);
        var http = target.IsLoopback ? s_direct.Value : s_proxied.Value;
        using var message = new HttpRequestMessage(method, target);
        // Returning at the headers leaves the body unread, so the size limit below applies while
        // it is loaded.
        using var response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel);
        // A HEAD reply can announce a Content-Length without a body, and buffering would measure
        // that number against maxBytes.
        if (method != HttpMethod.Head)
        {
            await response.Content.LoadIntoBufferAsync(maxBytes, cancel);
        }

        // Content headers such as Content-Type are kept apart by HttpClient and are not in this
        // dictionary.
        var headers = response.Headers.NonValidated.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        return new(target, (int)response.StatusCode, headers, await response.Content.ReadAsByteArrayAsync(cancel));
    }

    private void Finish(Request request)
    {
        if (request.Response.IsCompletedSuccessfully)
        {
            _deliveries.PostAnswer(() => request.Succeed(request.Response.Result), request.Deadline, request.Fail);
            return;
        }

        // A task still running or cancelled has no exception, so null means time ran out. An
        // unsupported scheme or malformed address surfaces here as the caller's mistake.
        var failure = request.Response.Exception?.InnerException switch
        {
            null => Deliveries.TimedOut(),
            HttpRequestException { HttpRequestError: HttpRequestError.ConfigurationLimitExceeded } =>
                new(BackendError.LimitExceeded, "The response is larger than allowed."),
            UriFormatException or NotSupportedException => BackendException.Invalid("That is no web address."),
            _ => Deliveries.Unavailable(),
        };
        // Stops a fetch that outlived its deadline; for one that has already ended this changes
        // nothing.
        request.Cancel.Cancel();
        _deliveries.Post(() => request.Fail(failure));
    }

    /// <summary>A request whose response has not been handed over.</summary>
    private sealed record Request(
        Task<WebReply> Response,
        CancellationTokenSource Cancel,
        TimeSpan Deadline,
        Action<WebReply> Succeed,
        Action<BackendException> Fail);
}
