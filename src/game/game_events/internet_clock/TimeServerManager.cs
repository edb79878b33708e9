using System.Collections;
using Pebblix.Platform;
using Pebblix.Protocol;

namespace TimeServer;

/// <summary>The time that the player cannot change: read once from the web, then carried on by the monotonic clock.</summary>
/// <param name="serverUrls">The sources, asked in turn. A relative address, like none at all, means our own server.</param>
/// <param name="request">Sends a request that ends by itself, with a response or a time-out.</param>
public sealed class TimeServerManager(IEnumerable<string> serverUrls, Func<string, Task<WebReply>>? request = null)
    : Molvar.SingletonMono<TimeServerManager>
{
    /// <summary>The list of addresses in the settings.</summary>
    public const string Section = "TimeServers";

    private const float RetrySeconds = 30;
    private const float WatchSeconds = 1;

    private readonly TimeServer[] _timeServers = [.. serverUrls.DefaultIfEmpty(Wire.HealthPath).Select(url => new TimeServer(url))];
    private readonly Func<string, Task<WebReply>> _request = request ?? (url => BackendClient.Current.Web.GetAsync(url));
    private readonly List<TimeServerConnectivityListener> _connectivityChangedListeners = [];
    private bool? _theLastConnectionStatus;
    private float _secondsSinceWatch;
    private DateTime _currentDateTime;
    private TimeSpan _offsetTime;
    private bool _initialized;

    public TimeServerManager()
        : this([])
    {
    }

    /// <summary>Local time; the earliest date there is until a source has answered.</summary>
    public static DateTime CurrentDateTime => I._initialized ? Now : DateTime.MinValue;

    /// <summary>
    /// The server's time as far as it is known: that of <see cref="CurrentDateTime"/> once a source has answered, and until then
    /// the device's, which is all there is.
    /// </summary>
    public static DateTime Now =>
        InstanceOrNull is { _initialized: true } clock ? clock._currentDateTime + (Clock.Monotonic - clock._offsetTime) : Clock.Now;

    public static bool CheckInitialized() => I._initialized;

    public static bool CheckInternetConnection() => Device.IsOnline;

    public static void AddListenerOnConnectivityChanged(Node owner, Action callback) =>
        I._connectivityChangedListeners.Add(new TimeServerConnectivityListener(owner, callback));

    public static void RemoveListenerOnConnectivityChanged(Node owner) =>
        InstanceOrNull?._connectivityChangedListeners.RemoveAll(listener => listener.Ownner == owner);

    /// <summary>Calls back with whether the time has been read, as soon as it has or after the time-out in seconds.</summary>
    public static void WaitUntilInitialized(Action<bool>? callback, float timeout) => I.StartRoutine(I.CheckTimeServer(callback, timeout));

    protected override void OnCreate()
    {
        Scenes.Keep(Node);
        StartRoutine(CRRequestTimeServer());
    }

    protected override void OnFrame()
    {
        _theLastConnectionStatus ??= CheckInternetConnection();
        if ((_secondsSinceWatch += Time.Delta) < WatchSeconds)
        {
            return;
        }

        _secondsSinceWatch = 0;
        var connected = CheckInternetConnection();
        if (connected != _theLastConnectionStatus)
        {
            _theLastConnectionStatus = connected;
            CallAllConnectivityChangedListeners();
        }
    }

    private IEnumerator CRRequestTimeServer()
    {
        while (true)
        {
            foreach (var server in _timeServers)
            {
                while (!CheckInternetConnection())
                {
                    Log.Warning("TimeServer - No internet. Try again after 30s");
                    yield return Wait.Seconds(RetrySeconds);
                }

                Log.Warning("TimeServer - Send Request");
                var response = _request(server.Url);
                while (!response.IsCompleted)
                {
                    yield return Wait.NextFrame;
                }

                if (TakeTime(server, response))
                {
                    yield break;
                }

                yield return Wait.NextFrame;
            }

            Log.Info("Wait for next time request server");
            yield return Wait.Seconds(RetrySeconds);
        }
    }

    private bool TakeTime(TimeServer server, Task<WebReply> response)
    {
        if (!response.IsCompletedSuccessfully)
        {
            response.Exception?.Handle(_ => true);
            Log.Warning("TimeServer - load failed - connection error");
            return false;
        }

        _currentDateTime = TimeServer.GetTime(response.Result);
        _offsetTime = Clock.Monotonic;
        _initialized = _currentDateTime != DateTime.MinValue;
        Log.Warning(_initialized
            ? $"TimeServer - time from <color=cyan>{server.Url}</color> is {_currentDateTime}"
            : "TimeServer - load failed - get time fail");
        return _initialized;
    }

    private IEnumerator CheckTimeServer(Action<bool>? callback, float timeout)
    {
        var deadline = Clock.UtcNow.AddSeconds(timeout);
        yield return Wait.Until(() => _initialized || Clock.UtcNow >= deadline);
        callback?.Invoke(_initialized);
    }

    private void CallAllConnectivityChangedListeners()
    {
        _connectivityChangedListeners.RemoveAll(listener => listener.Ownner.IsDestroyed);
        foreach (var listener in _connectivityChangedListeners.ToArray())
        {
            Faults.Guard(listener.Action);
        }
    }
}
