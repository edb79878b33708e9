/*
 * Makes one ClientConnection when a socket connects, keeps it among the connection's features, and
 * forwards each call and the disconnect to it, because SignalR makes a new hub object for each
 * invocation and a field would be lost between them.
 */
using System.Text.Json;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;

namespace Pebblix.Backend;

/// <summary>Hands the messages of each socket to its <see cref="ClientConnection"/>.</summary>
internal sealed class BackendHub(IServiceProvider services) : Hub
{
    private ClientConnection Connection
    {
        get => Context.Features.Get<ClientConnection>() ?? throw new InvalidOperationException("Not connected.");
        set => Context.Features.Set(value);
    }

    public override Task OnConnectedAsync()
    {
        var http = Context.GetHttpContext() ?? throw new InvalidOperationException("Not an HTTP connection.");
        Connection = ActivatorUtilities.CreateInstance<ClientConnection>(services, Clients.Caller, Peer.Of(http));
        return Task.CompletedTask;
    }

    /// <summary>
    /// The exception is not passed on, so a clean end and a broken one close the connection alike.
    /// </summary>
    public override Task OnDisconnectedAsync(Exception? exception) => Connection.CloseAsync();

    [HubMethodName(Wire.Call)]
    public Task CallAsync(long number, string? operation, string? token, JsonElement arguments) =>
        Connection.HandleAsync(number, operation, token, arguments);
}
