using System.Security.Cryptography;
using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>The game's door to the backend.</summary>
/// <remarks>
/// Use it from one thread, whose host calls <see cref="Pump"/> once a step. Tasks complete and listeners fire only inside
/// the pump, never inside the call. Every task ends: with its result, or faulted with a <see cref="BackendException"/>.
/// </remarks>
public sealed class BackendClient : IDisposable
{
    private const string PushSecretKey = "pushSecret";
    private const string NetworkSecretKey = "networkSecret";
    private const int SecretDigits = 64;
    private static readonly TimeSpan s_farewell = TimeSpan.FromSeconds(2);
    private static BackendClient? s_current;

    private readonly Deliveries _deliveries;
    private readonly CallQueue _calls;
    private readonly ListenerSet _listeners;
    private readonly DocumentCache _cache;
    private readonly DeviceFile _state;
    private readonly Task<Uri>? _address;

    /// <summary>Starts connecting in the background and returns at once.</summary>
    public BackendClient(BackendClientOptions options)
    {
        var state = _state = new DeviceFile(options.DataFolder, "backend-state.json");
        _address = options.Address;
        _deliveries = new Deliveries(options);
        _calls = new CallQueue(options, _deliveries);
        _listeners = new ListenerSet(_calls, _deliveries);
        _cache = new DocumentCache(new DeviceFile(options.DataFolder, "backend-cache.json"));
        Auth = new AuthClient(_calls, _deliveries, _listeners, _cache);
        SocialNetwork = new SocialNetworkClient(_calls, () => KeptSecret(NetworkSecretKey));
        Documents = new DocumentClient(_calls, _deliveries, _listeners, _cache);
        RemoteConfig = new RemoteConfigClient(_calls, state, options.ConfigOverlay);
        Analytics = new AnalyticsClient(_calls, _deliveries, state, options.Time);
        Web = new WebRequests(options, _calls, _deliveries);
        Files = new FileClient(Web);
    }

    /// <summary>The client that the host has set; until then one without a server.</summary>
    public static BackendClient Current
    {
        get => s_current ??= new(new());
        set => s_current = value;
    }

    public AuthClient Auth { get; }

    public SocialNetworkClient SocialNetwork { get; }

    public DocumentClient Documents { get; }

    public RemoteConfigClient RemoteConfig { get; }

    public AnalyticsClient Analytics { get; }

    public FileClient Files { get; }

    public WebRequests Web { get; }

    /// <summary>Acts as if the network were gone: calls fail, reads use the cache and listeners wait.</summary>
    public bool Offline
    {
        get => _calls.Offline;
        set => _calls.Offline = value;
    }

    /// <summary>The server's address, once it is known.</summary>
    public Uri? Address => _address is { IsCompletedSuccessfully: true } known ? known.Result : null;

    /// <summary>Why the server could not start, when the game runs one of its own and it could not; else null.</summary>
    public Exception? StartFailure => _address is { IsFaulted: true } failed ? failed.Exception.GetBaseException() : null;

    /// <summary>True while connected, and also during the first attempt to connect, which calls wait for.</summary>
    public bool IsReachable => _calls.IsReachable;

    /// <summary>Why the server cannot be reached, when that is something the player can mend, such as its certificate; else null.</summary>
    public string? UnreachableBecause => _calls.UnreachableBecause;

    /// <summary>The start-up check. It is local, so it succeeds without a server.</summary>
    public Task<bool> StartAsync() => _deliveries.Soon(() => true);

    /// <summary>Calls a server function. The result is a map, a list or a plain value; a refusal faults the task.</summary>
    public Task<object?> CallFunctionAsync(string name, object? arguments = null) =>
        _calls.Call(Operation.CallFunction, new() { ["name"] = name, ["data"] = arguments }, result => result["data"]);

    /// <summary>A call that does nothing.</summary>
    public Task PingAsync() => _calls.Call(Operation.Ping, [], _ => true);

    /// <summary>This installation's token for push messages.</summary>
    /// <remarks>
    /// It is asked for with a secret of its own, which never leaves the device otherwise: the instance id is shown to the player
    /// and sent to support, and the token is a credential.
    /// </remarks>
    public Task<string> GetPushTokenAsync() => _calls.Call(
        Operation.GetPushToken,
        new() { ["secret"] = KeptSecret(PushSecretKey) },
        result => result.Text("token"));

    /// <summary>A short link that leads to an https target. It needs a signed-in account.</summary>
    public Task<string> ShortenLinkAsync(string target) =>
        _calls.Call(Operation.ShortenLink, new() { ["target"] = target }, result => result.Text("link"));

    /// <summary>The target of one of our short links; any other link comes back as it is.</summary>
    public Task<string> ResolveLinkAsync(string link) =>
        _calls.Call(Operation.ResolveLink, new() { ["link"] = link }, result => result.Text("target"));

    /// <summary>Runs a callback inside the pump once a task has ended, whatever its outcome.</summary>
    public void WhenDone<TTask>(TTask task, Action<TTask> callback)
        where TTask : Task => _deliveries.WhenDone(task, () => callback(task));

    /// <summary>Takes in what has arrived, completes tasks, fires listeners, and sends what is waiting.</summary>
    public void Pump()
    {
        Exchange();
        _deliveries.Run();
        Analytics.FlushIfDue();
        Exchange();
    }

    /// <summary>Blocks until the server has sent something, for hosts that have no frames to pump in.</summary>
    /// <remarks>An answer that arrived late in the last pump already waits for the next one, so that returns at once.</remarks>
    public void WaitForTraffic(TimeSpan timeout)
    {
        if (!_deliveries.HasDue)
        {
            _calls.WaitForTraffic(timeout);
        }
    }

    /// <summary>Gives the calls already made a moment to reach the server, then disconnects.</summary>
    public void Dispose()
    {
        Analytics.Flush();
        _calls.Close(s_farewell);
        Web.Close();
        _cache.Save();
    }

    /// <summary>A secret of this installation's, made at its first use and kept with the client's state.</summary>
    private string KeptSecret(string key) => _state.Keep(key, () => RandomNumberGenerator.GetHexString(SecretDigits, lowercase: true));

    private void Exchange()
    {
        _listeners.Resume();
        _calls.Exchange();
        Web.Collect();
    }
}
