using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pebblix.Load;

/// <summary>
/// Sockets from one address that open the hub, send its handshake and then nothing, as a stranger would who wants to use up the
/// server's sockets. A socket that the server closes is opened again after a pause, until the whole is disposed.
/// </summary>
internal sealed class IdleSockets : IDisposable
{
    // Asks the kernel for a port at connect rather than at bind, so that the ports of one address are shared by all destinations.
    private const int BindAddressNoPort = 24;

    private static readonly byte[] s_upgraded = Encoding.ASCII.GetBytes("HTTP/1.1 101");

    private readonly CancellationTokenSource _stop = new();
    private readonly Task[] _holders;
    private readonly byte[] _opening;
    private readonly IPEndPoint _server;
    private readonly IPAddress _from;
    private readonly TimeSpan _pause;
    private int _open;
    private int _upgraded;
    private int _attempts;
    private int _settled;

    /// <param name="forwardedFor">The address that the sockets say they speak for, as a balancer's do.</param>
    public IdleSockets(Uri server, IPAddress from, int count, TimeSpan pause, string? forwardedFor = null)
    {
        _server = new(IPAddress.Parse(server.Host), server.Port);
        (_from, _pause) = (from, pause);
        _opening = Opening(server, forwardedFor);
        _holders = [.. Enumerable.Range(0, count).Select(_ => Task.Run(HoldAsync))];
    }

    /// <summary>The sockets that are connected now.</summary>
    public int Open => Volatile.Read(ref _open);

    /// <summary>The sockets that the server has taken into its hub and not closed.</summary>
    public int Upgraded => Volatile.Read(ref _upgraded);

    /// <summary>The sockets tried so far, closed or not.</summary>
    public int Attempts => Volatile.Read(ref _attempts);

    /// <summary>The sockets tried so far that the server has answered, refused or failed.</summary>
    public int Settled => Volatile.Read(ref _settled);

    public void Dispose()
    {
        _stop.Cancel();
        Task.WaitAll(_holders);
        _stop.Dispose();
    }

    /// <summary>The request for a WebSocket and, in its first frame, the hub's handshake.</summary>
    private static byte[] Opening(Uri server, string? forwardedFor)
    {
        var forwarded = forwardedFor is null ? "" : $"X-Forwarded-For: {forwardedFor}\r\n";
        var request = Encoding.ASCII.GetBytes(
            $"GET /{Wire.HubPath} HTTP/1.1\r\nHost: {server.Authority}\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n" +
            $"Sec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\nSec-WebSocket-Version: 13\r\n{forwarded}\r\n");
        var handshake = Encoding.ASCII.GetBytes("{\"protocol\":\"json\",\"version\":1}\u001e");

        // A final text frame, masked as a client's must be, with a key of zeros that leaves the payload as it is.
        byte[] frame = [0x81, (byte)(0x80 | handshake.Length), 0, 0, 0, 0, .. handshake];
        return [.. request, .. frame];
    }

    private async Task HoldAsync()
    {
        var buffer = new byte[4096];
        while (!_stop.IsCancellationRequested)
        {
            var settled = false;
            try
            {
                using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                socket.SetRawSocketOption((int)SocketOptionLevel.IP, BindAddressNoPort, BitConverter.GetBytes(1));
                socket.Bind(new IPEndPoint(_from, 0));
                Interlocked.Increment(ref _attempts);
                await socket.ConnectAsync(_server, _stop.Token);
                Interlocked.Increment(ref _open);
                try
                {
                    await socket.SendAsync(_opening, _stop.Token);
                    var read = await socket.ReceiveAsync(buffer, _stop.Token);
                    settled = true;
                    Interlocked.Increment(ref _settled);
                    if (read >= s_upgraded.Length && buffer.AsSpan(0, s_upgraded.Length).SequenceEqual(s_upgraded))
                    {
                        Interlocked.Increment(ref _upgraded);
                        try
                        {
                            // Reads the server's pings, and whatever else it sends, until it closes.
                            while (await socket.ReceiveAsync(buffer, _stop.Token) > 0)
                            {
                            }
                        }
                        finally
                        {
                            Interlocked.Decrement(ref _upgraded);
                        }
                    }
                }
                finally
                {
                    Interlocked.Decrement(ref _open);
                }
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                if (!settled)
                {
                    Interlocked.Increment(ref _settled);
                }
            }

            await Task.Delay(_pause, _stop.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }
}

/// <summary>
/// Idle sockets held by a process of their own, which has its own bound on open files. It reports its counts once a second and
/// ends when its standard input does.
/// </summary>
internal sealed class IdleSocketsProcess : IDisposable
{
    public const string Command = "idle-sockets";

    private readonly Process _process;
    private readonly Task _reading;
    private (int Open, int Upgraded) _counts;

    public IdleSocketsProcess(Uri server, IPAddress from, int count, TimeSpan pause)
    {
        // At the lowest priority, since a stranger's own processor is not the server's, as it is here.
        var start = new ProcessStartInfo("nice", ["-n", "19", "dotnet", typeof(IdleSockets).Assembly.Location, Command, server.ToString(),
            from.ToString(), count.ToString(CultureInfo.InvariantCulture), pause.TotalMilliseconds.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        _process = Process.Start(start) ?? throw new InvalidOperationException("The sockets' process did not start.");
        _reading = Task.Run(async () =>
        {
            while (await _process.StandardOutput.ReadLineAsync() is { } line)
            {
                var counts = line.Split(' ').Select(int.Parse).ToArray();
                _counts = (counts[0], counts[1]);
            }
        });
    }

    public (int Open, int Upgraded) Counts => _counts;

    /// <summary>Runs in the process of the sockets.</summary>
    public static int Serve(string[] arguments)
    {
        var pause = TimeSpan.FromMilliseconds(double.Parse(arguments[3], CultureInfo.InvariantCulture));
        using var sockets = new IdleSockets(new(arguments[0]), IPAddress.Parse(arguments[1]), int.Parse(arguments[2], CultureInfo.InvariantCulture), pause);
        var ended = Task.Run(() => Console.In.ReadToEnd());
        while (!ended.Wait(TimeSpan.FromSeconds(1)))
        {
            Console.WriteLine($"{sockets.Open} {sockets.Upgraded}");
        }

        return 0;
    }

    public void Dispose()
    {
        _process.StandardInput.Close();
        if (!_process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            _process.Kill();
        }

        _reading.Wait();
        _process.Dispose();
    }
}
