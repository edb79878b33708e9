/*
 * Opens the server's listening sockets and lets the guard decide on each accepted one before a
 * connection is built for it. BindAsync makes and binds the socket, then hands it to a Listener
 * together with a factory that turns accepted sockets into connections. The server calls
 * AcceptAsync again and again; it passes over refusals and passing errors and returns null once
 * listening has ended. UnbindAsync stops the accepting, and DisposeAsync also frees the factory.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace Pebblix.Backend;

/// <summary>
/// The server's listening sockets. Each socket that they accept is put to <see cref="ConnectionGuard"/> before anything else is
/// made for it, so that a refusal costs little and a flood never holds more open files than are counted.
/// </summary>
internal sealed class GuardedListeners(IOptions<SocketTransportOptions> options, ILoggerFactory logs, ConnectionGuard guard)
    : IConnectionListenerFactory
{
    private readonly SocketTransportFactory _others = new(options, logs);

    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        // Endpoints that are not IP addresses, such as Unix sockets, are left to the stock
        // transport and do not pass through Listener.
        if (endpoint is not IPEndPoint)
        {
            return await _others.BindAsync(endpoint, cancellationToken);
        }

        var transport = options.Value;
        Socket socket;
        try
        {
            socket = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            // The web server names the address in its own words for this one.
            throw new AddressInUseException(error.Message, error);
        }

        socket.Listen(transport.Backlog);
        // The connection factory has an options type of its own, so the transport's settings are
        // copied across. NoDelay has no place there, and the listener sets it on each socket
        // instead.
        var factory = new SocketConnectionContextFactory(
            new()
            {
                IOQueueCount = transport.IOQueueCount,
                WaitForDataBeforeAllocatingBuffer = transport.WaitForDataBeforeAllocatingBuffer,
                MaxReadBufferSize = transport.MaxReadBufferSize,
                MaxWriteBufferSize = transport.MaxWriteBufferSize,
                UnsafePreferInlineScheduling = transport.UnsafePreferInlineScheduling,
            },
            logs.CreateLogger<GuardedListeners>());
        return new Listener(socket, factory, transport.NoDelay, guard);
    }

    private sealed class Listener(Socket socket, SocketConnectionContextFactory factory, bool noDelay, ConnectionGuard guard)
        : IConnectionListener
    {
        // Should the system have no file left for a socket all the same, the next tries wait a moment for some to close.
        private static readonly TimeSpan s_pause = TimeSpan.FromMilliseconds(50);

        public EndPoint EndPoint { get; } = socket.LocalEndPoint ?? throw new InvalidOperationException("The socket is not bound.");

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (true)
            {
                Socket accepted;
                try
                {
                    accepted = await socket.AcceptAsync(cancellationToken);
                }
                catch (Exception error) when (error is ObjectDisposedException or OperationCanceledException
                    || error is SocketException { SocketErrorCode: SocketError.OperationAborted })
                {
                    // Disposing the listening socket or cancelling ends a waiting accept with one
                    // of these errors. Null tells the server that no more connections will come.
                    return null;
                }
                catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset)
                {
                    // The client hung up before it was accepted, which concerns that one socket
                    // only, so listening goes on.
                    continue;
                }
                catch (SocketException error) when (error.SocketErrorCode is SocketError.TooManyOpenSockets or SocketError.NoBufferSpaceAvailable)
                {
                    // A cancellation only cuts the pause short, without throwing; the next accept
                    // then sees the cancelled token and the method returns null.
                    await Task.Delay(s_pause, cancellationToken).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                    continue;
                }

                if (!guard.TryOpen(accepted.RemoteEndPoint))
                {
                    accepted.Dispose();
                    continue;
                }

                // The guard has counted this socket by now, and gives the room back when its
                // ServeAsync for the connection ends.
                accepted.NoDelay = noDelay;
                return factory.Create(accepted);
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            // Only the listening stops here. The factory stays until DisposeAsync, since
            // connections made by it may still be in use.
            socket.Dispose();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            socket.Dispose();
            factory.Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
