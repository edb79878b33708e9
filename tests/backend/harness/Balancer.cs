/*
 * Accepts connections on a free loopback port and copies raw bytes both ways between each one and
 * the server whose turn it is.
 */
using System.Net;
using System.Net.Sockets;

namespace Pebblix.Backend.Tests;

/// <summary>One address for several servers. It hands each connection to the next of them in turn, dead or alive.</summary>
internal sealed class Balancer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose, so the address is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public Balancer(params Uri[] servers)
    {
        _listener.Start();
        Address = new($"http://{_listener.LocalEndpoint}");
        _ = Task.Run(async () =>
        {
            for (var turn = 0; ; turn++)
            {
                // Not awaited, so a dead server costs only its own connection and the loop goes
                // on.
                _ = RelayAsync(await _listener.AcceptTcpClientAsync(), servers[turn % servers.Length]);
            }
        });
    }

    public Uri Address { get; }

    public void Dispose() => _listener.Dispose();

    private static async Task RelayAsync(TcpClient accepted, Uri address)
    {
        using var client = accepted;
        using var server = new TcpClient();
        client.NoDelay = server.NoDelay = true;
        await server.ConnectAsync(address.Host, address.Port);
        // Once either direction ends, both connections are closed.
        await Task.WhenAny(client.GetStream().CopyToAsync(server.GetStream()), server.GetStream().CopyToAsync(client.GetStream()));
    }
}
