using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Pebblix.Backend;

/// <summary>
/// Keeps the server's sockets for those who use them: it bounds the sockets of each address, and closes a hub's socket that stays
/// silent for longer than a client may. While the process is near its bound on open files, a new socket takes the room of one from
/// the address that holds the most, if that holds more than the newcomer's address would; else it is refused.
/// </summary>
/// <remarks>
/// Sockets are counted by the address that they come from, and the hub's sockets once more by the address that a trusted balancer
/// names, whose own sockets carry many players' and are not bounded.
/// </remarks>
internal sealed class ConnectionGuard(BackendOptions options, ILogger<ConnectionGuard> log) : BackgroundService
{
    /// <summary>How long a client may say nothing: it sends a ping when it has sent nothing for half of that.</summary>
    public static readonly TimeSpan ClientTimeout = TimeSpan.FromSeconds(30);

    public static readonly TimeSpan KeepAlive = ClientTimeout / 2;

    // The runtime alone holds about 220 open files: its libraries, pipes and logs. Beside those come the database's files and
    // connections, and the files that requests open for a while.
    private const int LeastSpareFiles = 384;
    private const int SpareFilesShare = 8;
    private const string LimitsFile = "/proc/self/limits";
    private const string OpenFilesRow = "Max open files";

    // Sockets closed to make room are counted until their files are closed, and so many may be on their way out at once.
    private const int MostClosing = 64;

    private static readonly TimeSpan s_sweep = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan s_warningPause = TimeSpan.FromMinutes(1);

    private readonly Lock _lock = new();
    private readonly Dictionary<string, int> _sockets = [];
    private readonly Dictionary<string, int> _hubSockets = [];
    private readonly Dictionary<string, HashSet<ConnectionContext>> _held = [];
    private readonly ConcurrentDictionary<HeardStream, HttpContext> _watched = new();
    private readonly HashSet<IPAddress> _proxies = [.. options.Proxies];
    private readonly long _capacity = SocketCapacity(OpenFileLimit());
    private long _open;
    private long _lastWarning = long.MinValue;

    /// <summary>The bound on the process's open files, or null where the system has none or does not tell it.</summary>
    public static long? OpenFileLimit()
    {
        var row = File.Exists(LimitsFile)
            ? File.ReadLines(LimitsFile).FirstOrDefault(line => line.StartsWith(OpenFilesRow, StringComparison.Ordinal))
            : null;
        var soft = row?[OpenFilesRow.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return long.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out var limit) ? limit : null;
    }

    /// <summary>How many sockets the server may hold with that bound on its open files. Under a very low bound it keeps half.</summary>
    public static long SocketCapacity(long? openFiles) => openFiles is { } files
        ? files - Math.Min(Math.Max(LeastSpareFiles, files / SpareFilesShare), files / 2)
        : long.MaxValue;

    /// <summary>
    /// Takes a socket that has just been accepted, or refuses it. The accepting waits for this, so that a flood of sockets never
    /// holds more open files than are counted.
    /// </summary>
    public bool TryOpen(EndPoint? remote)
    {
        var address = Counted(remote);
        lock (_lock)
        {
            if (address is not null && _sockets.GetValueOrDefault(address) >= options.Limits.ConnectionsPerAddress)
            {
                return false;
            }

            if (_open >= _capacity && !MakeRoom(address))
            {
                WarnOfCapacity();
                return false;
            }

            if (address is not null)
            {
                Take(_sockets, address);
            }

            _open++;
            return true;
        }
    }

    /// <summary>Every socket that was taken passes here, and gives its room back when it closes.</summary>
    public async Task ServeAsync(ConnectionContext connection, Func<Task> next)
    {
        var address = Counted(connection.RemoteEndPoint);
        if (address is not null)
        {
            lock (_lock)
            {
                if (!_held.TryGetValue(address, out var held))
                {
                    _held[address] = held = [];
                }

                held.Add(connection);
            }
        }

        try
        {
            await next();
        }
        finally
        {
            lock (_lock)
            {
                _open--;
                if (address is not null)
                {
                    Give(_sockets, address);
                    if (_held.TryGetValue(address, out var held) && held.Remove(connection) && held.Count == 0)
                    {
                        _held.Remove(address);
                    }
                }
            }
        }
    }

    /// <summary>Every request passes here after the balancer's word is taken. A socket for the hub is counted and watched.</summary>
    public async Task ServeAsync(HttpContext http, Func<Task> next)
    {
        // The hub's own handling of WebSockets comes after this, so only the request itself can tell.
        var upgrade = http.Features.Get<IHttpUpgradeFeature>()?.IsUpgradableRequest == true
            || http.Features.Get<IHttpExtendedConnectFeature>()?.IsExtendedConnect == true;
        if (!upgrade)
        {
            await next();
            return;
        }

        var address = Throttle.Sender(Peer.Of(http).Address);
        bool taken;
        lock (_lock)
        {
            taken = Take(_hubSockets, address);
        }

        if (!taken)
        {
            http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            await http.Response.WriteAsync("Too many connections from this address.");
            return;
        }

        HeardStream? heard = null;
        try
        {
            Watch(http, stream =>
            {
                heard = new(stream, options.ConnectionTime);
                _watched[heard] = http;
                return heard;
            });
            await next();
        }
        finally
        {
            if (heard is not null)
            {
                _watched.TryRemove(heard, out _);
            }

            lock (_lock)
            {
                Give(_hubSockets, address);
            }
        }
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(s_sweep);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
            {
                var now = options.ConnectionTime.GetTimestamp();
                foreach (var (stream, http) in _watched)
                {
                    if (options.ConnectionTime.GetElapsedTime(stream.LastHeard, now) > ClientTimeout)
                    {
                        _watched.TryRemove(stream, out _);
                        http.Abort();
                    }
                }
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
        }
    }

    /// <summary>Puts a stream that notes what it hears between the socket and whatever reads it, on either kind of upgrade.</summary>
    private static void Watch(HttpContext http, Func<Stream, Stream> watch)
    {
        if (http.Features.Get<IHttpUpgradeFeature>() is { IsUpgradableRequest: true } upgrade)
        {
            http.Features.Set<IHttpUpgradeFeature>(new WatchedUpgrade(upgrade, watch));
        }
        else if (http.Features.Get<IHttpExtendedConnectFeature>() is { IsExtendedConnect: true } connect)
        {
            http.Features.Set<IHttpExtendedConnectFeature>(new WatchedConnect(connect, watch));
        }
    }

    /// <summary>The address that a socket is counted by; none for a trusted balancer's, which carry many players.</summary>
    private string? Counted(EndPoint? endpoint) =>
        (endpoint as IPEndPoint)?.Address is { } remote && Peer.Plain(remote) is var address && !_proxies.Contains(address)
            ? Throttle.Sender(address.ToString())
            : null;

    /// <summary>
    /// Closes a socket of the address that holds the most, where that is more than the newcomer's would hold with this one, so
    /// that strangers at many addresses cannot keep out a player at another. A trusted balancer's sockets are never closed for
    /// this, since each carries many players, and each may take the room of a stranger's as a lone player's would.
    /// </summary>
    private bool MakeRoom(string? address)
    {
        if (_open >= _capacity + MostClosing)
        {
            return false;
        }

        var newcomer = (address is null ? 0 : _sockets.GetValueOrDefault(address)) + 1;
        (string Address, HashSet<ConnectionContext> Sockets)? most = null;
        foreach (var (holder, held) in _held)
        {
            if (held.Count > (most?.Sockets.Count ?? newcomer))
            {
                most = (holder, held);
            }
        }

        if (most is not var (mostAddress, sockets))
        {
            return false;
        }

        var victim = sockets.First();
        if (sockets.Remove(victim) && sockets.Count == 0)
        {
            _held.Remove(mostAddress);
        }

        victim.Abort(new ConnectionAbortedException("The server needs the room for another address."));
        return true;
    }

    private bool Take(Dictionary<string, int> counts, string address)
    {
        var count = counts.GetValueOrDefault(address);
        if (count >= options.Limits.ConnectionsPerAddress)
        {
            return false;
        }

        counts[address] = count + 1;
        return true;
    }

    private static void Give(Dictionary<string, int> counts, string address)
    {
        if (counts[address] == 1)
        {
            counts.Remove(address);
        }
        else
        {
            counts[address]--;
        }
    }

    /// <summary>Once a minute at most, since a flood would fill the log.</summary>
    private void WarnOfCapacity()
    {
        var now = Environment.TickCount64;
        if (now - _lastWarning >= s_warningPause.TotalMilliseconds)
        {
            _lastWarning = now;
            log.LogWarning("The server refuses new connections: it holds {Count} sockets, as many as its open files allow.", _open);
        }
    }

    private sealed class WatchedUpgrade(IHttpUpgradeFeature upgrade, Func<Stream, Stream> watch) : IHttpUpgradeFeature
    {
        public bool IsUpgradableRequest => upgrade.IsUpgradableRequest;

        public async Task<Stream> UpgradeAsync() => watch(await upgrade.UpgradeAsync());
    }

    private sealed class WatchedConnect(IHttpExtendedConnectFeature connect, Func<Stream, Stream> watch) : IHttpExtendedConnectFeature
    {
        public bool IsExtendedConnect => connect.IsExtendedConnect;

        public string? Protocol => connect.Protocol;

        public async ValueTask<Stream> AcceptAsync() => watch(await connect.AcceptAsync());
    }
}
